/*
 * Turns a text command into work on the running game and writes a JSON answer. ConsoleDriver
 * enumerates Run, which splits off the verb and hands the rest to Dispatch. Instant commands
 * finish inside Dispatch; timed ones return an enumerator that Run advances, and each element
 * makes the driver step the engine once before it resumes. Exceptions from either stage become the
 * error answer, written when the command ends, so a line must be enumerated to its end before the
 * next begins.
 */
using Ginsa.Desktop.Host;
using Ginsa.Desktop.TestScene;
using Ginsa.Engine;
using Ginsa.Game.App;
using Ginsa.Game.Shell;

namespace Ginsa.Desktop.Automation;

/// <summary>
/// The automation console: one command per line, one JSON answer line each. A command that advances time
/// yields once per frame it needs; the host steps (and, with a window, draws) that frame and resumes it.
/// A bad command answers ok:false and the console goes on.
/// </summary>
public sealed partial class AutomationConsole
{
    /// <summary>
    /// Converts seconds to frame counts here and is also the step ConsoleDriver gives the engine;
    /// the two must agree or waits last the wrong game time.
    /// </summary>
    public const double FrameSeconds = 1.0 / 60;
    /// <summary>
    /// One day, about 5.18 million frames, which keeps the casts to int well within range.
    /// </summary>
    private const double MaxWaitSeconds = 24 * 60 * 60;

    private readonly GameSession _session;
    private readonly IAutomationHost _host;
    private readonly FrameStats _stats;
    private readonly TextWriter _output;
    private readonly CodeNames _names;

    public AutomationConsole(GameSession session, IAutomationHost host, FrameStats stats, TextWriter output)
    {
        _session = session;
        _host = host;
        _stats = stats;
        _output = output;
        // The scene is passed as a function because it can change between commands; a stored scene
        // would leave code names pointing at the old one.
        _names = new CodeNames(() => session.Engine.Scene, session.State, [.. GameCodeNames.All, DesktopTestCodeNames.Table]);
    }

    /// <summary>
    /// Stops the driver from taking further lines; the quit command itself is still answered, since
    /// Run finishes first.
    /// </summary>
    public bool QuitRequested { get; private set; }

    private GameEngine Engine => _session.Engine;

    /// <summary>Runs one line. Each element yielded asks the host for one frame.</summary>
    public IEnumerable<bool> Run(string line)
    {
        line = line.Trim();
        if (line.Length == 0)
        {
            Answer(JsonValues.Error("an empty line is no command (help lists them)"));
            yield break;
        }
        // Only the first blank splits: "wait 2" gives verb "wait" and arguments "2", while "help"
        // gives empty arguments.
        int space = line.IndexOfAny([' ', '\t']);
        var verb = space < 0 ? line : line[..space];
        var args = new CommandArgs(space < 0 ? "" : line[(space + 1)..]);
        IEnumerator<bool>? frames = null;
        string? answer = null;
        try
        {
            frames = Dispatch(verb, args, out var value)?.GetEnumerator();
            answer = frames is null ? JsonValues.Ok(value) : null;
        }
        catch (Exception e) { answer = Failure(e); }
        if (frames is not null)
        {
            // Stays null, so a timed command that succeeds answers with a null value.
            object? result = null;
            while (answer is null)
            {
                bool more;
                // An iterator's body runs only on MoveNext, so errors in Hold surface here and not
                // in Dispatch. The yield stays outside the try because C# forbids yield return in
                // a try block with a catch.
                try { more = frames.MoveNext(); }
                catch (Exception e) { answer = Failure(e); break; }
                if (!more) { answer = JsonValues.Ok(result); break; }
                yield return true;
            }
        }
        Answer(answer);
    }

    private void Answer(string? answer)
    {
        _output.WriteLine(answer);
        // Flushed per answer so that a program reading the output through a pipe is not left
        // waiting on a buffer.
        _output.Flush();
    }

    private static string Failure(Exception e) =>
        JsonValues.Error(e is ConsoleException or MissingNodeException ? e.Message : $"{e.GetType().Name}: {e.Message}");

    /// <summary>Instant commands set <paramref name="value"/> and return null; timed ones return frames.</summary>
    private IEnumerable<bool>? Dispatch(string verb, CommandArgs a, out object? value)
    {
        value = null;
        switch (verb)
        {
            // Rounds to the nearest frame: 0.5 s is 30 frames, 0.01 s (0.6 of a frame) is 1, and
            // 0.005 s is none.
            case "wait": { var s = a.Number("seconds", 0, MaxWaitSeconds); a.End(); return Frames((int)Math.Round(s / FrameSeconds)); }
            case "frames": { var n = a.Integer("frame count", 0, (int)(MaxWaitSeconds / FrameSeconds)); a.End(); return Frames(n); }
            case "hold": { var node = Node(a.Word("path")); var s = a.Number("seconds", 0, MaxWaitSeconds); a.End(); return Hold(node, s); }
            case "tap": value = Tap(a); return null;
            case "type": value = TypeInto(a); return null;
            case "select": value = Select(a); return null;
            case "slide": value = Slide(a); return null;
            case "key": { var k = a.Word("key name"); a.End(); PressKey(k); return null; }
            case "get": { var r = a.Word("Owner.field"); a.End(); value = _names.Get(r); return null; }
            case "set": { var r = a.Word("Owner.field"); _names.Set(r, a.RawRest("value")); return null; }
            case "call": { var r = a.Word("Owner.Method"); value = _names.Call(r, a.RawWords()); return null; }
            case "text": value = ShownText(Node(a.Rest("path"))); return null;
            case "active": value = Node(a.Rest("path")).ActiveInHierarchy; return null;
            case "find": value = Find(a.IsEmpty ? "" : a.Rest("prefix")); return null;
            case "log": a.End(); value = MessageLog(); return null;
            case "scene": a.End(); value = Engine.Scene?.Name; return null;
            // A relative name resolves against the process's working directory, and the full path
            // is answered so the caller can find the file.
            case "shot": { var f = a.Rest("file name"); if (_host.Shot(Path.GetFullPath(f)) is { } err) throw new ConsoleException(err); value = Path.GetFullPath(f); return null; }
            case "store": { var k = a.Rest("key"); value = Engine.Save.Peek(k); return null; }
            case "store-file": { var k = a.Rest("key"); value = Engine.Save.PeekFile(k); return null; }
            case "view": a.End(); value = _host.ViewNow() ?? throw new ConsoleException("no window in headless mode"); return null;
            case "stats": a.End(); value = _stats.TakeSnapshot(); return null;
            case "help": a.End(); value = ConsoleHelp.Commands; return null;
            case "names": value = a.IsEmpty ? _names.Owners() : _names.Describe(a.Rest("owner")); return null;
            case "quit": a.End(); QuitRequested = true; return null;
            default: throw new ConsoleException($"unknown command \"{verb}\"");
        }
    }

    private void PressKey(string name)
    {
        if (!KeyNames.IsKnown(name)) throw new ConsoleException($"no key is named \"{name}\" (Escape, Enter, Space, F1, OemPlus, D1, MouseRight, …)");
        // The host gets the key before the game, and both get it; an unknown name has been refused
        // before either does.
        _host.HostKey(name);
        Engine.Input.Key(name);
    }

    private static IEnumerable<bool> Frames(int n)
    {
        // Zero yields nothing, so the command is answered without a step.
        for (int i = 0; i < n; i++) yield return true;
    }

    private IEnumerable<bool> Hold(Node node, double seconds)
    {
        // Runs at the first MoveNext, before any press, so a refused node leaves the pointer
        // untouched.
        if (Engine.Input.Reach(node, out var at) is { } why) throw new ConsoleException(why);
        Engine.Input.PointerDown(at);
        foreach (var f in Frames((int)Math.Round(seconds / FrameSeconds))) yield return f;
        // Releases at the point found at the start, even if the node has moved since. With the
        // last yield, holding for 1 s takes 61 frames.
        Engine.Input.PointerUp(at);
        yield return true; // the release is handled at the start of a frame
    }

    private Node Node(string path) =>
        (Engine.Scene ?? throw new ConsoleException("no scene is loaded")).Find(path)
        ?? throw new ConsoleException($"no node \"{path}\" in scene \"{Engine.Scene.Name}\"");

    /// <summary>
    /// Stricter than Node, which also returns inactive nodes so that "active" can answer false for
    /// them.
    /// </summary>
    private Node Shown(string path)
    {
        var n = Node(path);
        return n.ActiveInHierarchy ? n : throw new ConsoleException($"\"{n.Path}\" is not active");
    }

    /// <summary>
    /// Matching is case-sensitive; an empty prefix lists the whole tree, root included, and without
    /// a scene the list is empty where Node would throw.
    /// </summary>
    private List<string> Find(string prefix) =>
        Engine.Scene is { } s
            ? s.Root.SelfAndDescendants().Where(n => n.Name.StartsWith(prefix, StringComparison.Ordinal)).Select(n => n.Path).ToList()
            : [];
}
