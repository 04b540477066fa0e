/*
 * Binds console names to lambdas that read, write or call the help overlay and the name entry, so
 * each string here is independent of the C# member it reaches.
 */
using Ginsa.Game.Shell;

namespace Ginsa.Game.Input;

/// <summary>The console's names of the help and the name entry.</summary>
public static class InputCodeNames
{
    /// <summary>
    /// Writing helpNow only stores the topic; the button's visibility changes when helpbuttonview
    /// runs afterwards.
    /// </summary>
    public static readonly CodeNameTable Help = new CodeNameTable<HelpOverlay, HelpState>("HelpScript", s => s.Help)
        .Value("helpNow", h => h.Topic, (h, v) => h.Topic = v)
        .Call("helpbuttonview", c => c.ShowHelpButton())
        .Call("helpButton", c => c.OpenHelp())
        .Call("helpclose", c => c.CloseHelp());

    /// <summary>
    /// NewName goes through the NameEntry controller, not GameState, unlike helpNow above.
    /// </summary>
    public static readonly CodeNameTable NameEntry = new CodeNameTable<NameEntry, GameState>("Input_Manager", s => s)
        .SceneValue("NewName", c => c.NewName, (c, v) => c.NewName = v)
        .Call("InitInputField", c => c.InitInputField())
        .Call("InputLogger", c => c.InputLogger())
        .Call("NewNameCheckDialogue", c => c.NewNameCheckDialogue())
        .Call("Okbutton", c => c.Okbutton())
        .Call("OKNGOBJClose", c => c.OKNGOBJClose());
}
