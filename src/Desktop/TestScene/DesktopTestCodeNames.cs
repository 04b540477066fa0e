/*
 * Binds string names to DesktopTestScript's fields and methods through lambdas, so they can be
 * read, set or called by name.
 */
using Ginsa.Game.Shell;

namespace Ginsa.Desktop.TestScene;

/// <summary>The console's names of the desktop test scene.</summary>
public static class DesktopTestCodeNames
{
    /// <summary>
    /// Setting TapCount or Greeting here changes only the field; its label keeps the old text until
    /// OnTap or OnName next runs.
    /// </summary>
    public static readonly CodeNameTable Table = new CodeNameTable<DesktopTestScript, GameState>("DesktopTestScript", s => s)
        .SceneValue("TapCount", c => c.TapCount, (c, v) => c.TapCount = v)
        .SceneValue("Greeting", c => c.Greeting, (c, v) => c.Greeting = v)
        .SceneList("Typed", c => c.Typed, (c, v) => c.Typed = v)
        .Call("OnTap", c => c.OnTap())
        .Ask<float, float>("ScrollList", (c, units) => c.ScrollList(units));
}
