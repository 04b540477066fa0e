/*
 * Turns the command line into an immutable Options record, or throws a UsageException whose
 * message is ready to show to the user. Parse walks the arguments once, copying the record with
 * one property changed per option; small helpers fetch and check the values that some options
 * take. Program.Main parses before it does anything else, and GameSession reads the record later
 * to choose the seed, data folder and scene.
 */
using System.Globalization;

namespace Ginsa.Desktop.Cli;

/// <summary>What the command line asked for.</summary>
public sealed record Options
{
    public bool Headless { get; init; }
    public bool Automation { get; init; }
    /// <summary>
    /// Null when not given; GameSession then seeds from the system tick count, so runs differ.
    /// </summary>
    public int? Seed { get; init; }
    public string? SaveDir { get; init; }
    public bool Fullscreen { get; init; }
    public (int Width, int Height)? Window { get; init; }
    public bool Verbose { get; init; }
    /// <summary>
    /// Null means the game's first scene; only then may GameSession fall back to the test scene
    /// when the file is missing.
    /// </summary>
    public string? Scene { get; init; }
    /// <summary>A window that clears and draws nothing: the yardstick of the frame benchmark.</summary>
    public bool Bare { get; init; }
    /// <summary>Shows the generated benchmark scene instead of the game.</summary>
    public bool BenchScene { get; init; }
    public bool Help { get; init; }
    public bool Version { get; init; }
}

/// <summary>
/// Main catches this, prints the message and the usage text to standard error, and exits with code
/// 2.
/// </summary>
public sealed class UsageException(string message) : Exception(message);

public static class CommandLine
{
    public const string Usage =
        """
        Usage: Ginsa.Desktop [options]

          --headless         no window (engine only); with --automation for scripted runs
          --automation       read console commands on standard input, answer JSON lines
          --seed N           seed of the game's random numbers
          --save-dir DIR     keep the save, log and screenshots in DIR
          --fullscreen       start in fullscreen (F11 toggles)
          --window WxH       window size in pixels, e.g. 540x1080
          --scene NAME       start with resources/Scenes/NAME.json instead of the game's first scene
          --verbose          copy the diagnostic log to standard error
          --bare             developer: an empty window (frame-time yardstick)
          --bench-scene      developer: 1,000 text lines and 50 pictures (frame-time benchmark)
          --version          the game's version
          --help             this text
        """;

    public static Options Parse(IReadOnlyList<string> args)
    {
        var o = new Options();
        for (int i = 0; i < args.Count; i++)
        {
            var a = args[i];
            // Each arm copies the record so far, so a repeated option keeps its last value. Names
            // match exactly, including letter case.
            o = a switch
            {
                "--headless" => o with { Headless = true },
                "--automation" => o with { Automation = true },
                "--fullscreen" => o with { Fullscreen = true },
                "--verbose" => o with { Verbose = true },
                "--bare" => o with { Bare = true },
                "--bench-scene" => o with { BenchScene = true },
                "--help" or "-h" => o with { Help = true },
                "--version" => o with { Version = true },
                "--seed" => o with { Seed = ParseSeed(Value(args, ref i, a)) },
                "--save-dir" => o with { SaveDir = NonEmpty(Value(args, ref i, a), a) },
                "--window" => o with { Window = ParseSize(Value(args, ref i, a)) },
                "--scene" => o with { Scene = ParseSceneName(Value(args, ref i, a)) },
                _ => throw new UsageException($"unknown option \"{a}\""),
            };
        }
        // Checked after the loop so that the order of the options does not matter.
        if (o.Headless && (o.Fullscreen || o.Window is not null || o.Bare))
            throw new UsageException("--headless has no window: --fullscreen, --window and --bare need one");
        return o;
    }

    /// <summary>
    /// Moves the caller's index onto the value, so the loop does not read it as an option: for
    /// "--seed 5" at index 0 it returns "5" and leaves i at 1. The next argument is taken whatever
    /// it starts with, which lets "-5" through as a seed.
    /// </summary>
    private static string Value(IReadOnlyList<string> args, ref int i, string option)
    {
        if (i + 1 >= args.Count) throw new UsageException($"{option} needs a value");
        return args[++i];
    }

    /// <summary>
    /// An empty argument counts as missing: DataFolder.Resolve tests only for null, and
    /// Path.GetFullPath throws on an empty path.
    /// </summary>
    private static string NonEmpty(string v, string option) =>
        v.Length > 0 ? v : throw new UsageException($"{option} needs a value");

    /// <summary>
    /// Accepts a sign and digits only; "1,000", " 5" and numbers outside the int range are refused.
    /// </summary>
    private static int ParseSeed(string v) =>
        int.TryParse(v, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n)
            ? n : throw new UsageException($"--seed needs a whole number, not \"{v}\"");

    private static (int, int) ParseSize(string v)
    {
        // Lower-cased first so that "540X1080" splits too; "540x1080x2" gives three parts and is
        // refused.
        var parts = v.ToLowerInvariant().Split('x');
        // NumberStyles.None allows digits alone, no sign or spaces. Both limits are inclusive:
        // 64x64 passes, 63x64 does not.
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)
            && w is >= 64 and <= 16384 && h is >= 64 and <= 16384)
            return (w, h);
        throw new UsageException($"--window needs WIDTHxHEIGHT between 64 and 16384, e.g. 540x1080, not \"{v}\"");
    }

    // A scene name is a file name under resources/Scenes, never a path.
    private static string ParseSceneName(string v) =>
        v.Length > 0 && v.All(c => char.IsLetterOrDigit(c) || c is '_' or '-')
            ? v : throw new UsageException($"--scene needs a scene name such as Main, not \"{v}\"");
}
