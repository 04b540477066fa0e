/*
 * Starts the desktop program through ProgramRun with a scripted list of commands, then checks from
 * its answers and its save folder how start-up treats a damaged save and when a first frame time
 * appears.
 */
using Ginsa.Engine;

namespace Ginsa.Desktop.Tests;

/// <summary>The window's start: the save and the first scene are made ready while the window opens,
/// and the first frame reported is the first one the player sees.</summary>
public class WindowStartTests
{
    [Fact]
    public void ADamagedSaveReadWhileTheWindowOpensIsSetAsideAndItsBackupLoaded()
    {
        ProgramRun.RequireDisplay();
        var folder = TempFolders.New("ginsa-desktop-test-");
        var backup = new SaveStore(Path.Combine(folder, "MyFile.es3.bak"));
        backup.Save("tutorial", 999);
        backup.Save("Money", 4321L);
        backup.StoreCachedFile();
        // The JSON stops in the middle of the Money entry, so this file cannot be parsed and the
        // 4321 read back below can only come from the backup.
        File.WriteAllText(Path.Combine(folder, "MyFile.es3"), "{\"format\":1,\"keys\":{\"Money\":");
        var run = ProgramRun.Start(["--automation", "--save-dir", "{data}", "--window", "540x1080"], ["frames 2", "get MainWindowScript.Money", "quit"], folder);
        Assert.Equal(0, run.ExitCode);
        Assert.Equal(4321, run.Answers()[1].Value().GetInt64());
        Assert.Single(Directory.GetFiles(folder, "MyFile.es3.damaged*"));
    }

    [Fact]
    public void NoFirstFrameIsReportedBeforeTheGameHasRunAFrame()
    {
        ProgramRun.RequireDisplay();
        var run = ProgramRun.Start(["--automation", "--save-dir", "{data}", "--window", "540x1080"], ["stats", "frames 1", "stats", "quit"]);
        // Answers stand in command order: 0 is stats before a frame was asked for, 2 is stats
        // after frames 1.
        var a = run.Answers();
        Assert.Equal(System.Text.Json.JsonValueKind.Null, a[0].Value().GetProperty("firstFrameMs").ValueKind);
        Assert.True(a[2].Value().GetProperty("firstFrameMs").GetDouble() > 0);
    }
}
