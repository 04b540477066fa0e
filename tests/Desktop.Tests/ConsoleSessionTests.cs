namespace Ginsa.Desktop.Tests;

/// <summary>The console without a window: a scripted session on the desktop test scene.</summary>
public class ConsoleSessionTests
{
    [Fact]
    public void HeadlessSessionDrivesTheSceneAndSurvivesBadCommands()
    {
        // Adding or removing a command here shifts the indexes used below: a[3] is the answer to
        // "text TapCount", the fourth line.
        var run = ProgramRun.Start(["--headless", "--automation", "--seed", "3", "--save-dir", "{data}", "--scene", "DesktopTest"],
        [
            "scene",
            "tap TestButton",
            "frames 2",
            "text TapCount",
            "get DesktopTestScript.TapCount",
            "frobnicate 1",
            "tap NoSuchNode",
            "type NameField 傭兵 太郎",
            "text Greeting",
            "select Unit 1",
            "select Unit 9",
            "shot {data}/x.png",
            "get CalenderScript.Year",
            "set CalenderScript.Year 1005",
            "get CalenderScript.Year",
            "find Line0",
            "active List",
            "wait 1.5",
            "stats",
            "quit",
            "scene", // after quit: never answered
        ]);
        Assert.Equal(0, run.ExitCode);
        var a = run.Answers();
        // 21 lines are sent and the one after quit gets no answer. The four commands that fail, at
        // 5, 6, 10 and 11, still take up an index each.
        Assert.Equal(20, a.Length);
        Assert.Equal("DesktopTest", a[0].Value().GetString());
        Assert.Equal("タップ回数: 1", a[3].Value().GetString());
        Assert.Equal(1, a[4].Value().GetInt32());
        Assert.Contains("unknown command", a[5].Error());
        Assert.Contains("no node \"NoSuchNode\"", a[6].Error());
        Assert.Equal("傭兵 太郎", a[7].Value().GetString());
        Assert.Equal("ようこそ、傭兵 太郎さん", a[8].Value().GetString());
        Assert.Equal("攻撃隊", a[9].Value().GetString());
        Assert.Contains("options 0 to 1", a[10].Error());
        Assert.Contains("headless", a[11].Error());
        // The year is read before and after the set, so 1005 can only come from the command.
        Assert.Equal(1001, a[12].Value().GetInt32());
        Assert.Equal(1005, a[14].Value().GetInt32());
        Assert.Equal(10, a[15].Value().GetArrayLength());
        Assert.True(a[16].Value().GetBoolean());
        var stats = a[18].Value();
        // "frames 2" runs 2 frames and "wait 1.5" runs 90, which is 60 for each second. The other
        // commands must add none, and without a window none is drawn.
        Assert.Equal(2 + 90, stats.GetProperty("frames").GetInt32());
        Assert.Equal(0, stats.GetProperty("drawnFrames").GetInt32());
    }

    /// <summary>A tap is a click where the node is seen: a control under the settings window, or under
    /// another control, is refused with the name of what would take the click.</summary>
    [Fact]
    public void TapClicksWhereThePlayerSeesTheNodeAndNamesWhatCoversIt()
    {
        var run = ProgramRun.Start(["--headless", "--automation", "--seed", "3", "--save-dir", "{data}"],
        [
            "wait 2", "tap skipTutorial", "wait 2",
            "tap SettingButtonOBJ", "wait 1",
            "tap CalenderButtonOBJ",
            "tap BattleSpeedButton", "get SettingScript.BattleSpeed",
            "hold CalenderButtonOBJ 0.5",
            "quit",
        ]);
        var a = run.Answers();
        Assert.Matches("\"Main/Screens/HomeUI/CalenderButtonOBJ\" is covered by \"Main/SettingScreen/[^\"]+\"", a[5].Error());
        a[6].Value();
        Assert.Equal(1, a[7].Value().GetInt32());   // 前回のまま → ×1
        Assert.Contains("is covered by", a[8].Error());
    }

    /// <summary>A value a load's repair pass would put back is refused, and the old value stays.</summary>
    [Theory]
    [InlineData("MainWindowScript.Money", "-5", "0")]
    [InlineData("MainWindowScript.GEM", "10000000000", "9999999999")]
    [InlineData("CalenderScript.Month", "13", "12")]
    [InlineData("CalenderScript.Day", "99", "30")]
    [InlineData("QuestScript.QuestOutMoney[0]", "7.5", "1")]
    public void SetRefusesAValueOutsideWhatTheGameKeeps(string name, string value, string kept)
    {
        var run = ProgramRun.Start(["--headless", "--automation", "--seed", "3", "--save-dir", "{data}"],
            ["frames 2", $"get {name}", $"set {name} {value}", $"get {name}", $"set {name} {kept}", $"get {name}", "quit"]);
        var a = run.Answers();
        var error = a[2].Error();
        Assert.Contains("outside what the game keeps", error);
        Assert.Contains($"→ {kept}", error);
        Assert.Equal(a[1].Value().ToString(), a[3].Value().ToString());
        a[4].Value(); // a value within the rules is taken
        Assert.Equal(kept, a[5].Value().ToString());
    }

    /// <summary>Every line is answered; what a player could not do is refused: a key no keyboard has, a
    /// card played while the battle announcement covers the table.</summary>
    [Fact]
    public void TheConsoleExplainsItselfAndRefusesWhatAPlayerCouldNotDo()
    {
        var run = ProgramRun.Start(["--headless", "--automation", "--seed", "3", "--save-dir", "{data}"],
        [
            "",
            "help",
            "names",
            "names CardScript",
            "key NoSuchKey",
            "key Up",
            "call CardScript.PlayCard",
            "wait 2", "tap skipTutorial", "wait 2", "tap CalenderButtonOBJ", "wait 6",
            "call CardScript.PlayCard 0",
            "wait 3",
            "call CalenderScript.BattleStart", "wait 5",
            "call CardScript.PlayCard 1",
            "quit",
        ]);
        var a = run.Answers();
        Assert.Contains("empty line", a[0].Error());
        Assert.Contains(a[1].Value().EnumerateArray(), c => c.GetString()!.StartsWith("names [Owner]", StringComparison.Ordinal));
        Assert.Contains(a[2].Value().EnumerateArray(), o => o.GetString() == "CalenderScript");
        var cards = a[3].Value().EnumerateArray().Select(e => e.GetString()).ToList();
        Assert.Contains("PlayCard(32-bit integer)", cards);
        Assert.Contains("Card_type0: 32-bit integer", cards);
        Assert.Contains("no key is named \"NoSuchKey\"", a[4].Error());
        a[5].Value();
        Assert.Equal("CardScript.PlayCard takes 1 argument, not 0", a[6].Error());
        a[12].Value();   // the calendar's cards are on the table: the press is taken
        Assert.Contains("the card of slot 1 cannot be played now", a[16].Error());   // the announcement hides the table
    }

    /// <summary>The named operations answer as the rules' worked examples say: the facility price table, the
    /// battle date with 30-day months (day 20 of month 11 of 1001 plus 45 days is day 5 of month 1 of 1002),
    /// an expert's index or 99999999; and the screens' own handlers run.</summary>
    [Fact]
    public void TheNamedOperationsAnswerAndAct()
    {
        var run = ProgramRun.Start(["--headless", "--automation", "--seed", "3", "--save-dir", "{data}"],
        [
            "wait 2", "call HomeScript.SkipTutorial", "wait 2",
            "call GuildScript.Facility_LVUP_Cost 3", "call GuildScript.Facility_LVUP_Cost 10",
            "set CalenderScript.Day 20", "set CalenderScript.Month 11", "set CalenderScript.Year 1001", "set CalenderScript.BattleDay 45",
            "call CalenderScript.BattleTime",
            "call CalenderScript.FindSuccessor_moto 1",
            "call MemberScript.AddMember 0", "set MemberScript.staffSkillValue_01[0] 1200", "call CalenderScript.FindSuccessor_moto 1",
            "call MainWindowScript.GEMButton", "wait 1", "active GemMENU",
            "call MainWindowScript.DellMessageLog", "log",
            "quit",
        ]);
        var a = run.Answers();
        a[1].Value();
        Assert.Equal(50000, a[3].Value().GetInt64());
        Assert.Equal(0, a[4].Value().GetInt64());
        Assert.Equal([1002, 1, 5], a[9].Value().EnumerateArray().Select(e => e.GetInt32()));
        Assert.Equal(99999999, a[10].Value().GetInt32());
        Assert.Equal(0, a[13].Value().GetInt32());
        Assert.True(a[16].Value().GetBoolean(), "GEMButton opens the GEM menu");
        Assert.Empty(a[18].Value().EnumerateArray());
    }

    /// <summary>The battle's damage against its worked examples, and the roster's growth operations.</summary>
    [Fact]
    public void TheBattlesDamageAndTheRostersGrowthAnswerAsTheRulesSay()
    {
        var battle = ProgramRun.Start(["--headless", "--automation", "--seed", "5", "--save-dir", "{data}", "--scene", "Battle"],
            ["frames 2", "call BattleScript.DamageMath 10 39", "call BattleScript.DamageMath 10 40", "call BattleScript.DamageMath 100 0",
             "call BattleScript.DamageMath -5 -20", "quit"]).Answers();
        Assert.Equal(1, battle[1].Value().GetInt64());
        Assert.InRange(battle[2].Value().GetInt64(), 1, 2);
        Assert.InRange(battle[3].Value().GetInt64(), 100, 120);
        Assert.InRange(battle[4].Value().GetInt64(), 1, 2);

        var home = ProgramRun.Start(["--headless", "--automation", "--seed", "5", "--save-dir", "{data}"],
        [
            "wait 2", "call HomeScript.SkipTutorial", "wait 2", "call MemberScript.AddMember 0",
            "set MemberScript.staff_Atk[0] 30", "call MemberScript.AtkUp 0 400", "get MemberScript.staff_Atk[0]",
            "call MemberScript.Retired 1", "get MemberScript.RetiredOnOff", "quit",
        ]).Answers();
        Assert.True(home[6].Value().GetInt64() > 30, "400 days of training raise the attack");
        Assert.Equal(1, home[8].Value().GetInt32());
    }

    [Theory]
    [InlineData("Main")]
    [InlineData("Battle")]
    public void LogListsTheScenesMessageLinesWithTheirColourCodes(string scene)
    {
        // The wait gives the scene time to write messages before the log is read as answer 1.
        var run = ProgramRun.Start(["--headless", "--automation", "--seed", "2", "--save-dir", "{data}", "--scene", scene], ["wait 12", "log", "quit"]);
        var lines = run.Answers()[1].Value().EnumerateArray().ToList();
        Assert.NotEmpty(lines);
        Assert.All(lines, l =>
        {
            Assert.NotEqual("", l.GetProperty("text").GetString());
            Assert.InRange(l.GetProperty("color").GetInt32(), 0, 4); // a code, not an unmatched colour
        });
    }

    [Fact]
    public void LogInTheBattleAnswersEveryLineSinceTheLastClearNotOnlyTheRowsInView()
    {
        // The town alone behind a wall that does not fall, at the fastest pace: a fight of many lines.
        var run = ProgramRun.Start(["--headless", "--automation", "--seed", "4", "--save-dir", "{data}", "--scene", "Battle"],
        [
            "set GuildScript.Defense_A_HP 1000000",
            "key OemPlus", "frames 1", "key OemPlus", "frames 1", "key OemPlus", "frames 1",
            "wait 14", "scene", "log", "find BattleLogRow", "quit",
        ]);
        // The seven set, key and frames commands and the wait take answers 0 to 7, so scene, log
        // and find are 8, 9 and 10.
        var a = run.Answers();
        Assert.Equal("Battle", a[8].Value().GetString());
        var lines = a[9].Value().EnumerateArray().Select(l => l.GetProperty("text").GetString()).ToList();
        int rows = a[10].Value().GetArrayLength();
        // With 10 rows in view, for example, the log would need at least 41 lines. A log that held
        // just the visible rows could not pass.
        Assert.True(lines.Count > 4 * rows, $"{lines.Count} lines, {rows} rows");
        Assert.Equal(["", "弓矢塔からの援護射撃！"], lines.Take(2));   // from the first action on: the log was cleared as the fight began
    }

    [Fact]
    public void EndOfInputEndsTheProgram()
    {
        // The script has no quit, so the program must stop by itself when its input ends, within
        // the 60 seconds.
        var run = ProgramRun.Start(["--headless", "--automation", "--save-dir", "{data}"], ["scene"], timeoutSeconds: 60);
        Assert.Equal(0, run.ExitCode);
        Assert.Single(run.Answers());
    }
}
