/*
 * Runs the built program as a separate process with a scripted list of console commands, then
 * checks its exit code, its answers and the save file it leaves. Answers are picked by position,
 * one for each command, so inserting a command shifts the indexes used below it. The first two
 * tests cover the view command with and without a window, and the last plays one seeded session in
 * two window shapes and compares the results.
 */
using System.Text.Json;

namespace Ginsa.Desktop.Tests;

/// <summary>The landscape and portrait arrangements in real windows: what the console's view answers, and that
/// the arrangement is presentation only.</summary>
public class ArrangementTests
{
    /// <summary>
    /// The expected units follow from the window's shape. Landscape fixes the height at 1440, so
    /// 1280x800 gives a width of 1440 * 1280 / 800 = 2304. Portrait fixes the width at 1280, so
    /// 540x1080 gives a height of 2560.
    /// </summary>
    [Theory]
    [InlineData("540x1080", "portrait", 1280, 2560, 540, 1080)]
    [InlineData("1280x720", "landscape", 2560, 1440, 1280, 720)]
    [InlineData("1920x1080", "landscape", 2560, 1440, 1920, 1080)]
    [InlineData("1280x800", "landscape", 2304, 1440, 1280, 800)]
    [InlineData("800x600", "landscape", 1920, 1440, 800, 600)]
    public void View_answers_the_arrangement_and_where_the_canvas_lies(string window, string arrangement, float unitsW, float unitsH, int width, int height)
    {
        ProgramRun.RequireDisplay();
        var run = ProgramRun.Start(["--automation", "--save-dir", "{data}", "--window", window, "--seed", "1"], ["wait 1", "view", "quit"]);
        Assert.Equal(0, run.ExitCode);
        // Index 1 is the answer to view; index 0 belongs to the wait before it.
        var v = run.Answers()[1].Value();
        Assert.Equal(arrangement, v.GetProperty("arrangement").GetString());
        Assert.Equal([unitsW, unitsH], v.GetProperty("units").EnumerateArray().Select(u => u.GetSingle()));
        // An origin of zero together with the full window size means the canvas fills the window,
        // with no bars at the edges.
        Assert.Equal((0, 0), (v.GetProperty("x").GetSingle(), v.GetProperty("y").GetSingle()));
        Assert.Equal((width, height), (v.GetProperty("width").GetInt32(), v.GetProperty("height").GetInt32()));
        // Window pixels per canvas unit, compared to four decimals: 720 / 1440 = 0.5 for the
        // 1280x720 window.
        Assert.Equal(height / unitsH, v.GetProperty("scale").GetSingle(), 4);
        Assert.InRange(v.GetProperty("bodyText").GetSingle(), 5, 40);
    }

    [Fact]
    public void View_is_refused_without_a_window()
    {
        var run = ProgramRun.Start(["--headless", "--automation", "--save-dir", "{data}"], ["view", "quit"]);
        Assert.Contains("headless", run.Answers()[0].Error());
    }

    /// <summary>Taps by node, turns, recruits, a battle resolved at once (its report put away, as it covers
    /// the home's buttons) and a full save: a portrait and a landscape window answer every command alike and
    /// write the same bytes.</summary>
    [Fact]
    public void The_same_seeded_session_writes_the_same_save_and_log_in_either_arrangement()
    {
        ProgramRun.RequireDisplay();
        string[] session =
        [
            "wait 2", "tap skipTutorial", "wait 3", "call MemberScript.AddMember 1", "call MemberScript.AddMember 1",
            "tap CalenderButtonOBJ", "wait 6", "tap Card_Button_0", "wait 2", "tap Card_Button_1", "wait 2", "log",
            "set BattleScript.LogSpeed 0.001", "call CalenderScript.BattleStart", "wait 12", "scene", "log", "key R", "wait 13",
            "scene", "key Escape", "wait 1", "tap MemberButtonOBJ", "wait 2", "call HomeScript.AllSave2", "wait 1", "log", "quit",
        ];
        // The array matters: left as a lazy query, each later enumeration would start both
        // programs again.
        var runs = new[] { "540x1080", "1280x720" }
            .Select(w => ProgramRun.Start(["--automation", "--save-dir", "{data}", "--window", w, "--seed", "11"], session)).ToArray();
        foreach (var run in runs) Assert.Equal(0, run.ExitCode);
        var answers = runs.Select(r => r.Answers().Select(a => a.GetRawText()).ToArray()).ToArray();
        Assert.All(answers[0], a => Assert.True(JsonDocument.Parse(a).RootElement.GetProperty("ok").GetBoolean(), a));
        // Index 15 is the first scene command, sent after BattleStart and its wait. It proves that
        // the session really reached the battle, since two runs that both stayed at home would
        // also match.
        Assert.Equal("{\"ok\":true,\"value\":\"Battle\"}", answers[0][15]);
        // Success was checked for the portrait run only; equality of the raw JSON extends it to
        // the landscape run.
        Assert.Equal(answers[0], answers[1]);
        var saves = runs.Select(r => File.ReadAllBytes(Path.Combine(r.DataFolder, "MyFile.es3"))).ToArray();
        Assert.True(saves[0].AsSpan().SequenceEqual(saves[1]), "the portrait and landscape sessions wrote different saves");
    }
}
