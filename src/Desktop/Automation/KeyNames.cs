using Microsoft.Xna.Framework.Input;

namespace Ginsa.Desktop.Automation;

/// <summary>The key names the window reports to the game: MonoGame's key names, the right mouse button and
/// the fullscreen chord. A name outside them could never come from a player, so the console refuses it.</summary>
public static class KeyNames
{
    private static readonly HashSet<string> Extra = new(StringComparer.Ordinal) { "MouseRight", "Alt+Enter", "Backspace", "Enter" };

    public static bool IsKnown(string name) =>
        Extra.Contains(name) || (name.Length > 0 && !char.IsAsciiDigit(name[0]) && name != "None" && Enum.TryParse<Keys>(name, ignoreCase: false, out _));
}
