/*
 * Holds the text that the console's help command returns as its value, which JsonValues writes as
 * a JSON array with one string per entry.
 */
namespace Ginsa.Desktop.Automation;

/// <summary>What <c>help</c> answers: every command with its arguments and what it does.</summary>
public static class ConsoleHelp
{
    /// <summary>
    /// Written by hand and not derived from the switch in AutomationConsole.Dispatch, so a verb or
    /// argument changed there must be changed here too. The 1/60 s in the first entry likewise
    /// repeats FrameSeconds. An entry may cover two verbs, as the store one does, so entries do not
    /// count commands. Each help answer reads this same list instance, and readonly protects only
    /// the reference, so callers must not alter its contents.
    /// </summary>
    public static readonly List<string> Commands =
    [
        "wait S — advance S seconds of game time in 1/60 s frames",
        "frames N — advance N frames",
        "tap PATH — click a node (name or /path) where a player sees it; refused, naming the cover, if a player could not",
        "hold PATH S — press there, keep it down S seconds, release",
        "type PATH TEXT — put TEXT into an input field and submit it",
        "select PATH N — choose option N of a dropdown",
        "slide PATH V — set a slider",
        "key NAME — press a key (Escape, Enter, Space, F1, OemPlus, D1, MouseRight, Alt+Enter, …)",
        "get Owner.name[ [i] ] — read a game value by its code name",
        "set Owner.name[ [i] ] VALUE — write one (a JSON literal)",
        "call Owner.Name ARGS… — run an operation (each argument a JSON literal); one that answers a value answers it",
        "names [Owner] — the owners, or an owner's values and operations with their types",
        "text PATH — the text a node and its children show",
        "active PATH — whether the node is shown",
        "find PREFIX — paths of the nodes whose names begin with PREFIX",
        "log — the scene's log lines since its last clear, with colour codes",
        "scene — the current scene's name",
        "shot FILE — a PNG of the window (not headless)",
        "store KEY · store-file KEY — the save store's cached / on-disk value",
        "stats — frame times since the last stats, and the time to the first frame",
        "help — this list",
        "quit — end the program",
    ];
}
