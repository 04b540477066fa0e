/*
 * Checks the command line at two levels. Calling CommandLine.Parse directly shows which values it
 * reads and which input it refuses with UsageException. Starting the whole program through
 * ProgramRun shows what a caller sees: exit code 0 for success, 2 for a bad option, 1 for a start
 * that cannot go on, with the message on stderr.
 */
using Ginsa.Desktop.Cli;

namespace Ginsa.Desktop.Tests;

public class CommandLineTests
{
    [Fact]
    public void ReadsEveryOption()
    {
        // Two forms are easy to break here: -7 must be taken as the value of --seed and not as
        // another option, and the size is split at a capital X as well as a small one.
        var o = CommandLine.Parse(["--automation", "--seed", "-7", "--save-dir", "saves", "--window", "600X1200", "--fullscreen", "--scene", "Battle", "--verbose"]);
        Assert.Equal(new Options { Automation = true, Seed = -7, SaveDir = "saves", Window = (600, 1200), Fullscreen = true, Scene = "Battle", Verbose = true }, o);
    }

    /// <summary>
    /// 99999999999 is a whole number but too big for 32 bits. In the last case the size is well
    /// formed, so it is the pairing with --headless that is refused.
    /// </summary>
    [Theory]
    [InlineData("--frobnicate")]
    [InlineData("--seed")]
    [InlineData("--seed", "abc")]
    [InlineData("--seed", "99999999999")]
    [InlineData("--window", "540")]
    [InlineData("--window", "0x1080")]
    [InlineData("--window", "540x-1")]
    [InlineData("--save-dir", "")]
    [InlineData("--scene", "../Main")]
    [InlineData("--headless", "--window", "540x1080")]
    public void RefusesBadInput(params string[] args) =>
        Assert.Throws<UsageException>(() => CommandLine.Parse(args));

    [Theory]
    [InlineData("--frobnicate")]
    [InlineData("--window", "wide")]
    public void BadOptionPrintsUsageAndExitsWithTwo(params string[] args)
    {
        var run = ProgramRun.Start(args, []);
        Assert.Equal(2, run.ExitCode);
        Assert.Contains("Usage: Ginsa.Desktop", run.Stderr);
        Assert.Empty(run.StdoutLines);
    }

    [Fact]
    public void VersionPrintsTheGameAndItsVersionOnly()
    {
        var run = ProgramRun.Start(["--version"], []);
        Assert.Equal(0, run.ExitCode);
        Assert.Equal([$"銀砂の傭兵団 {Ginsa.Game.Shell.GameVersion.Current}"], run.StdoutLines.Select(l => l.TrimEnd('\r')));
        Assert.DoesNotContain("+", run.StdoutLines[0]); // no commit hash glued to the version
        Assert.Empty(run.Stderr);
    }

    [Fact]
    public void UnusableDataFolderIsOneClearMessage()
    {
        var file = Path.GetTempFileName(); // a file where the folder should be
        // No folder can be made below a plain file, so the start fails whatever the user's rights.
        var run = ProgramRun.Start(["--headless", "--automation", "--save-dir", Path.Combine(file, "ginsa")], ["quit"]);
        Assert.Equal(1, run.ExitCode);
        Assert.Contains("cannot use the data folder", run.Stderr);
        // A .NET stack trace begins its frames with "at" and the full type name, so this text
        // would show that an exception got out unhandled.
        Assert.DoesNotContain(" at Ginsa.", run.Stderr);
    }

    [Fact]
    public void UnknownSceneIsOneClearMessage()
    {
        var run = ProgramRun.Start(["--headless", "--automation", "--save-dir", "{data}", "--scene", "NoSuchScene"], ["scene"]);
        Assert.Equal(1, run.ExitCode);
        Assert.Contains("Scenes/NoSuchScene", run.Stderr);
        Assert.DoesNotContain(" at Ginsa.", run.Stderr);
        Assert.Empty(run.StdoutLines);
    }

    [Fact]
    public void WithoutADisplayTheWindowIsRefusedWithAHint()
    {
        // Both variables are cleared because either X11 or Wayland could still provide a window.
        // The time limit ends the run if one opens after all.
        var run = ProgramRun.Start(["--save-dir", "{data}"], [], env: new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null }, timeoutSeconds: 30);
        Assert.Equal(1, run.ExitCode);
        Assert.Contains("no display", run.Stderr);
        Assert.Contains("--headless", run.Stderr);
    }
}
