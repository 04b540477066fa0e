using System.Text.Json;
using Ginsa.Engine;

namespace Ginsa.Desktop.Tests;

/// <summary>The named operations of each subsystem, called through the console as a script would call them,
/// against the worked examples of the rules where they give one.</summary>
public class ConsoleOperationsTests
{
    /// <summary>A headless session of the home scene (or another); an answer is found by the line it answers.</summary>
    private sealed class Session
    {
        private readonly List<string> _lines;
        private readonly JsonElement[] _answers;

        /// <param name="file">Writes the save file the session starts from, if given.</param>
        public Session(IEnumerable<string> lines, Action<SaveStore>? file = null)
        {
            _lines = [.. lines, "quit"];
            var folder = TempFolders.New("ginsa-operations-");
            if (file is not null)
            {
                var store = new SaveStore(Path.Combine(folder, "MyFile.es3"));
                file(store);
                store.StoreCachedFile();
            }
            var run = ProgramRun.Start(["--headless", "--automation", "--seed", "3", "--save-dir", "{data}"], _lines, folder);
            Assert.Equal(0, run.ExitCode);
            ProgramLog = run.Log;
            Files = [.. Directory.GetFiles(folder).Select(f => Path.GetFileName(f))];
            _answers = run.Answers();
            Assert.Equal(_lines.Count, _answers.Length);
        }

        /// <summary>The program's diagnostic log, and the names of the files in its save folder at the end.</summary>
        public string ProgramLog { get; }
        public List<string> Files { get; }

        /// <summary>The answer to the <paramref name="nth"/> line (from 0) that reads <paramref name="line"/>.</summary>
        public JsonElement this[string line, int nth = 0]
        {
            get
            {
                int at = -1;
                for (int k = 0; k <= nth; k++) at = _lines.IndexOf(line, at + 1);
                Assert.True(at >= 0, $"no line \"{line}\" #{nth} in the session");
                return _answers[at];
            }
        }

        public List<string> Log(int nth = 0) => [.. this["log", nth].Value().EnumerateArray().Select(l => l.GetProperty("text").GetString()!)];
    }

    private static readonly string[] Start = ["wait 2", "call HomeScript.SkipTutorial", "wait 2"];

    private static IEnumerable<string> Lines(params object[] parts) =>
        parts.SelectMany(p => p is string s ? [s] : (IEnumerable<string>)p);

    /// <summary>Start-up and the home screens: the developer's shortcut, the back button, the text tables, the
    /// information screen's counts (the file's history of 勝利 attack, 勝利 defense, 辛勝 defense, 敗北 attack
    /// counts 1, 1, 0 for defense and 1, 0, 1 for attack), the history read from the file again, and the menu
    /// sent away.</summary>
    [Fact]
    public void TheShellAndTheHomeScreensOperationsActAsTheRulesSay()
    {
        const string results = "get BattleScript.BattleHistoryResult", back = "active BackButton";
        var s = new Session(Lines(
            "wait 2", "call HomeScript.GoTutorial", "get HomeScript.tutorial", Start[1..],
            "call HomeScript.debug", "get MemberScript.MenberNo", "get MemberScript.SkillOver",
            "call MainWindowScript.backButtonInOut 0", "wait 1", back,
            "call MainWindowScript.backButtonInOut 1", "wait 1", back,
            "call MemberScript.WeaponListRead", "get MemberScript.Weapon_rowLength",
            "call MemberScript.NameDecision", "get MemberScript.NameList",
            "call HomeScript.Info", "wait 1",
            "text History_A_00", "text History_A_01", "text History_A_02", "text History_B_00", "text History_B_01", "text History_B_02",
            "set BattleScript.BattleHistoryResult []", results, "call BattleScript.BattleHistryLoad", results,
            "call HomeScript.Home", "wait 1", "call HomeScript.HomeUIbye 0.1", "wait 0.5", "tap MemberButtonOBJ"),
            file =>
            {
                file.Save("BattleHistoryResult", new List<string> { "勝利", "勝利", "辛勝", "敗北" });
                file.Save("BattleHistoryName", new List<string> { "a", "b", "c", "d" });
                file.Save("BattleHistoryYear", new List<int> { 1001, 1001, 1001, 1001 });
                file.Save("BattleHistoryMonth", new List<int> { 4, 4, 4, 4 });
                file.Save("BattleHistoryDay", new List<int> { 12, 12, 12, 12 });
                file.Save("BattleHistoryATKDEF", new List<int> { 1, 0, 0, 1 });
            });
        Assert.Equal(1, s["get HomeScript.tutorial"].Value().GetInt32());
        Assert.Equal(50, s["get MemberScript.MenberNo"].Value().GetInt32());
        Assert.Equal(1, s["get MemberScript.SkillOver"].Value().GetInt32());
        Assert.True(s[back].Value().GetBoolean(), "0 shows the back button");
        Assert.False(s[back, 1].Value().GetBoolean(), "1 hides it");
        Assert.True(s["get MemberScript.Weapon_rowLength"].Value().GetInt32() > 1);
        string name = s["call MemberScript.NameDecision"].Value().GetString()!;
        Assert.Contains(s["get MemberScript.NameList"].Value().EnumerateArray(), l => l.GetString()!.StartsWith(name, StringComparison.Ordinal));
        Assert.Equal(["1", "1", "0", "1", "0", "1"],
            new[] { "A_00", "A_01", "A_02", "B_00", "B_01", "B_02" }.Select(c => s["text History_" + c].Value().GetString()));
        Assert.Empty(s[results].Value().EnumerateArray());
        Assert.Empty(s["call BattleScript.BattleHistryLoad"].Value().EnumerateArray());
        Assert.Equal(["勝利", "勝利", "辛勝", "敗北"], s[results, 1].Value().EnumerateArray().Select(e => e.GetString()));
        Assert.Contains("not interactable", s["tap MemberButtonOBJ"].Error());
    }

    /// <summary>The visitors: the donation (100 to 499 G at guild level 1), a good deed's fame, the GEM gift's
    /// window with an advert ready and its decline (no GEM); the scout's offer (with three recruits a step of 320: from 500 G the first raise offers
    /// 320, the second all 500, a third keeps 500), paid and gone scouting; the commander's polite refusal
    /// of nothing; and the researcher's outcome refused without a skill to pass on.</summary>
    [Fact]
    public void TheVisitorsAndTheExpertsOutcomesActAsTheRulesSay()
    {
        const string offer = "get CalenderScript.ScoutMoney", raise = "call CalenderScript.event05aUpDownClose 0";
        const string money = "get MainWindowScript.Money", fame = "get GuildScript.GuildFame";
        var s = new Session(Lines(Start,
            "call MemberScript.AddMember 0", "call MemberScript.AddMember 0", "call MemberScript.AddMember 0",
            "set MainWindowScript.Money 500", "set CalenderScript.event5_which 1", "call CalenderScript.event05Window",
            raise, offer, raise, offer, raise, offer, "call CalenderScript.event05aUpDownClose 2", "wait 2",
            "get CalenderScript.Scouting", money,
            "set CalenderScript.ScoutMoney 0", "call CalenderScript.event5_b", "wait 1", "log",
            "call CalenderScript.event5_c",
            "call CalenderScript.event03", "wait 3", money,
            fame, "call CalenderScript.event04", "wait 4", fame,
            "call HomeScript.Calender", "wait 3",
            "get Ad_rewarded.AdAd", "set MainWindowScript.GEM 0", "call CalenderScript.event06", "wait 1", "active event06_OBJ",
            "call CalenderScript.event06_Button 0", "wait 1", "get MainWindowScript.GEM", "active event06_OBJ"));
        Assert.Equal([320L, 500L, 500L], Enumerable.Range(0, 3).Select(k => s[offer, k].Value().GetInt64()));
        Assert.InRange(s["get CalenderScript.Scouting"].Value().GetInt32(), 1, 2);
        Assert.Equal(0, s[money].Value().GetInt64());
        Assert.Contains("「そうか、残念だ」", s.Log());
        Assert.Contains("Successor_No", s["call CalenderScript.event5_c"].Error());
        Assert.InRange(s[money, 1].Value().GetInt64(), 100, 499);
        Assert.InRange(s[fame, 1].Value().GetInt32() - s[fame].Value().GetInt32(), 10, 499);
        Assert.Equal(1, s["get Ad_rewarded.AdAd"].Value().GetInt32());
        Assert.True(s["active event06_OBJ"].Value().GetBoolean(), "with an advert ready the gift window waits for the player");
        Assert.Equal(0, s["get MainWindowScript.GEM"].Value().GetInt64());
        Assert.False(s["active event06_OBJ", 1].Value().GetBoolean());
    }

    /// <summary>A recruit's draws at guild level 1 (bought: maximum HP 16 to 26 and each stat 11 to 16; scouted:
    /// 10 to 20 and 5 to 10; a birthday never in month 12 or on day 30) add nobody; a birthday ages an
    /// adventurer and tires her by 50; the member screen's cards are built and removed one by one.</summary>
    [Fact]
    public void TheRostersDrawsBirthdaysAndCardsActAsTheRulesSay()
    {
        const string cards = "find CharaUnit_";
        var s = new Session(Lines(Start,
            "call MemberScript.CharaStutasDecision 1", "call MemberScript.CharaStutasDecision 0", "call MemberScript.CharaImageDecision",
            "get MemberScript.MenberNo",
            "call MemberScript.AddMember 0", "call MemberScript.AddMember 0",
            "set MemberScript.staff_Month[0] 3", "set MemberScript.staff_Day[0] 7", "set MemberScript.staff_Age[0] 20",
            "set MemberScript.staff_Fatigue[0] 100", "call MemberScript.BirthdayCheck 3 7",
            "get MemberScript.staff_Age[0]", "get MemberScript.staff_Fatigue[0]",
            "call HomeScript.Member 0", "wait 1", "call MemberScript.MemberCardDestroy", cards,
            "call MemberScript.MemberCard 1 0", cards, "call MemberScript.MemberCard 5 0", "call MemberScript.MenberView"));
        foreach (var (line, hpLow, statLow, bonus) in new[] { ("call MemberScript.CharaStutasDecision 1", 16, 11, 6), ("call MemberScript.CharaStutasDecision 0", 10, 5, 0) })
        {
            var r = s[line].Value();
            Assert.InRange(r.GetProperty("staff_MAXHp").GetInt64(), hpLow, hpLow + 10);
            foreach (var stat in new[] { "staff_Atk", "staff_Def", "staff_Agi", "staff_Int" })
                Assert.InRange(r.GetProperty(stat).GetInt64(), statLow, statLow + 5);
            Assert.InRange(r.GetProperty("staff_Month").GetInt32(), 1, 11);
            Assert.InRange(r.GetProperty("staff_Day").GetInt32(), 1, 29);
            Assert.Equal(12, r.GetProperty("staffSkillValue").GetArrayLength());
            Assert.True(bonus > 0 || r.GetProperty("staffSkillValue").EnumerateArray().All(v => v.GetInt32() != 1200), "no second innate skill without GEM");
        }
        var layers = s["call MemberScript.CharaImageDecision"].Value().EnumerateArray().Select(e => e.GetInt32()).ToArray();
        Assert.Equal(4, layers.Length);
        Assert.InRange(layers[0], 1, 8);
        Assert.InRange(layers[3], 1, 9);
        Assert.Equal(0, s["get MemberScript.MenberNo"].Value().GetInt32());
        Assert.Equal(21, s["get MemberScript.staff_Age[0]"].Value().GetInt32());
        Assert.Equal(150, s["get MemberScript.staff_Fatigue[0]"].Value().GetInt32());
        Assert.Empty(s[cards].Value().EnumerateArray());
        Assert.Single(s[cards, 1].Value().EnumerateArray(), p => p.GetString()!.EndsWith("CharaUnit_0001", StringComparison.Ordinal));
        Assert.Contains("no adventurer 5", s["call MemberScript.MemberCard 5 0"].Error());
        s["call MemberScript.MenberView"].Value();
    }

    /// <summary>The quests' shares move by a step only within 0 and 1 and reset to 0.7; a row's pay is its
    /// share of the reward, rounded up; a row the table does not have is refused.</summary>
    [Fact]
    public void TheQuestsSharesAndPayActAsTheRulesSay()
    {
        const string shares = "get QuestScript.QuestOutMoney";
        var s = new Session(Lines(Start, shares,
            "call QuestScript.gainsUpDown 0.1", shares, "call QuestScript.gainsUpDown 0.3", shares, "call QuestScript.gainsUpDown 0", shares,
            "set QuestScript.QuestOutMoney[0] 0.5", "call QuestScript.Member_Money 1", "get QuestScript.MemberMoney[0]", "get QuestScript.Quest_List",
            "get QuestScript.listloadNo", "call QuestScript.QuestOut_Money 1", "get QuestScript.OpenQuest",
            "call QuestScript.QuestOut_Money 999", "call QuestScript.Member_Money 0"));
        float[] Read(int k) => [.. s[shares, k].Value().EnumerateArray().Select(e => e.GetSingle())];
        Assert.All(Read(0), v => Assert.Equal(0.7f, v));
        Assert.All(Read(1), v => Assert.Equal(0.8f, v, 0.0001f));
        Assert.All(Read(2), v => Assert.Equal(0.8f, v, 0.0001f));   // 1.1 would leave 0 to 1: unchanged
        Assert.All(Read(3), v => Assert.Equal(0.7f, v));
        long reward = long.Parse(s["get QuestScript.Quest_List"].Value()[1].GetString()!.Split('\t')[2].Trim());
        Assert.Equal(Math.Ceiling(0.5 * reward), s["get QuestScript.MemberMoney[0]"].Value().GetDouble(), 3);
        int rows = s["get QuestScript.listloadNo"].Value().GetInt32();
        Assert.Equal(rows, s["get QuestScript.OpenQuest"].Value().GetArrayLength());   // row 1 was there: nothing added
        Assert.Contains("row 999", s["call QuestScript.QuestOut_Money 999"].Error());
        Assert.Contains("row 0", s["call QuestScript.Member_Money 0"].Error());
    }

    /// <summary>The battle's own operations on a paused fight: the set-up's army refused for a kind the enemy
    /// table lacks, the gauges, the agility's one-time scaling, a soldier and a hero leaving, a blow of the
    /// tower that cannot miss landing once the fight runs, the log's lines, the panels' recount, the history
    /// read from the file, a hero's and a soldier's action and the leadership's announcement.</summary>
    [Fact]
    public void TheBattlesOperationsActAsTheRulesSay()
    {
        const string soldiers = "get BattleScript.EnemyNo", heroes = "get BattleScript.HeroNo";
        var s = new Session(Lines(Start,
            "call MemberScript.AddMember 1", "call MemberScript.AddMember 1", "call MemberScript.AddMember 1",
            "set BattleScript.LogSpeed 0.001", "call CalenderScript.BattleStart", "wait 20", "scene",
            "set BattleScript.ALLSTOP 1", "call BattleScript.ForceStutas 0", "call BattleScript.EnemyList 99",
            "call BattleScript.GoAGI", "get BattleScript.Go_HeroAGI",
            "set BattleScript.Maximum_AGI_F 0", "get BattleScript.Maximum_AGI", "call BattleScript.AttackOrder", "get BattleScript.Maximum_AGI",
            soldiers, "call BattleScript.EscapeEnemy 0", soldiers, heroes, "call BattleScript.EscapeHero 0", heroes, "log",
            "get BattleScript.Enemy_NAME[0]", "call BattleScript.Attack 1 1000 0 1 0",
            "set BattleScript.ALLSTOP 0", "wait 0.7", "set BattleScript.ALLSTOP 1", "log",
            "call BattleScript.Attack 1 1 0 7 0", "call BattleScript.EscapeHero 99",
            "call BattleScript.MessageIncrease \"報告\" 2", "log", "call BattleScript.DellMessageLog", "log",
            "call BattleScript.ReTEXT", "call BattleScript.SpeedButton_Image", "call BattleScript.EnemyRead",
            "call BattleScript.BattleHistryLoad",
            "get BattleScript.Name[0]", "call BattleScript.AttackHero 0", "log", "call BattleScript.DellMessageLog",
            "get BattleScript.Enemy_NAME[0]", "call BattleScript.AttackEnemy 0", "log", "call BattleScript.LeadershipUP", "log"));
        Assert.Equal("Battle", s["scene"].Value().GetString());
        Assert.Contains("no army of kind 0", s["call BattleScript.ForceStutas 0"].Error());
        Assert.Contains("no army of kind 99", s["call BattleScript.EnemyList 99"].Error());
        Assert.Contains(s["get BattleScript.Go_HeroAGI"].Value().EnumerateArray(), g => g.GetInt64() > 0);
        long agility = s["get BattleScript.Maximum_AGI"].Value().GetInt64();
        Assert.Equal(agility * 10, s["get BattleScript.Maximum_AGI", 1].Value().GetInt64());
        Assert.Equal(s[soldiers].Value().GetInt64() - 1, s[soldiers, 1].Value().GetInt64());
        Assert.Equal(s[heroes].Value().GetInt64() - 1, s[heroes, 1].Value().GetInt64());
        Assert.Contains(s.Log(), l => l.EndsWith("は戦闘から離脱した", StringComparison.Ordinal));
        Assert.Contains(s.Log(), l => l.EndsWith("はやる気がない！戦闘から逃げ出した！", StringComparison.Ordinal));
        // The tower's blow resolves on the battle clock, once the fight runs again.
        Assert.Contains("　→　" + s["get BattleScript.Enemy_NAME[0]"].Value().GetString() + "に1のダメージ！", s.Log(1));
        Assert.Contains("kind 7", s["call BattleScript.Attack 1 1 0 7 0"].Error());
        Assert.Contains("no hero 99", s["call BattleScript.EscapeHero 99"].Error());
        Assert.Equal("報告", s.Log(2)[^1]);
        Assert.Empty(s.Log(3));
        s["call BattleScript.ReTEXT"].Value();
        s["call BattleScript.SpeedButton_Image"].Value();
        s["call BattleScript.EnemyRead"].Value();
        Assert.Empty(s["call BattleScript.BattleHistryLoad"].Value().EnumerateArray());
        // A hero's and a soldier's action each begin with the actor's line; the leadership's ends with an empty one.
        Assert.StartsWith(s["get BattleScript.Name[0]"].Value().GetString()!, s.Log(4)[0], StringComparison.Ordinal);
        Assert.StartsWith(s["get BattleScript.Enemy_NAME[0]", 1].Value().GetString()!, s.Log(5)[0], StringComparison.Ordinal);
        Assert.Equal("", s.Log(6)[^1]);
    }

    /// <summary>The settings' save and autosave buttons, the name entry's empty name ("まだね", the drawn name
    /// kept), the guild music not restarted while it plays, and a sound effect.</summary>
    [Fact]
    public void TheSettingsNameEntryAndSoundOperationsActAsTheRulesSay()
    {
        const string autoSave = "get SettingScript.AutoSave";
        var s = new Session(Lines(Start,
            autoSave, "call SettingScript.SaveButton", autoSave, "log", "call SettingScript.AutoSave_Button", autoSave,
            "call MemberScript.AddMember 0", "get MemberScript.staff_Name[0]", "call MemberScript.NewStaff 0",
            "set Input_Manager.NewName \"\"", "call Input_Manager.Okbutton", "log", "get MemberScript.staff_Name[0]",
            "call AudioManager.GuildBGM", "get AudioManager.BgmNo", "call SeScript.Se \"Se/se01\""));
        Assert.Equal([1, 0, 1], Enumerable.Range(0, 3).Select(k => s[autoSave, k].Value().GetInt32()));
        Assert.Contains("　「オートセーブをオフにしました」", s.Log());
        Assert.Contains("まだね", s.Log(1));
        Assert.Equal(s["get MemberScript.staff_Name[0]"].Value().GetString(), s["get MemberScript.staff_Name[0]", 1].Value().GetString());
        Assert.Equal(1, s["get AudioManager.BgmNo"].Value().GetInt32());
        s["call SeScript.Se \"Se/se01\""].Value();
    }

    /// <summary>A save that holds a history but no roster lists and a count of 0 (as a bench's seed) is an empty
    /// roster, not damage: recruits join it, going home keeps them, and the file stays where it is.</summary>
    [Fact]
    public void ASaveWithoutRosterListsIsAnEmptyRosterThatRecruitsJoin()
    {
        var s = new Session(Lines("wait 2", "get MemberScript.MenberNo",
            "call MemberScript.AddMember 1", "call MemberScript.AddMember 1", "call MemberScript.AddMember 1",
            "call HomeScript.Home", "wait 1.5", "get MemberScript.MenberNo", "get BattleScript.BattleHistoryResult"),
            file =>
            {
                file.Save("tutorial", 999);
                file.Save("MenberNo", 0);
                file.Save("BattleHistoryResult", new List<string> { "勝利", "敗北" });
                file.Save("BattleHistoryName", new List<string> { "a", "b" });
                foreach (var key in new[] { "BattleHistoryYear", "BattleHistoryMonth", "BattleHistoryDay", "BattleHistoryATKDEF" })
                    file.Save(key, new List<int> { 1, 1 });
            });
        Assert.Equal(0, s["get MemberScript.MenberNo"].Value().GetInt32());
        Assert.Equal(3, s["get MemberScript.MenberNo", 1].Value().GetInt32());
        Assert.Equal(2, s["get BattleScript.BattleHistoryResult"].Value().GetArrayLength());
        Assert.DoesNotContain("damaged", s.ProgramLog);
        Assert.Contains("MyFile.es3", s.Files);
        Assert.DoesNotContain(s.Files, f => f.Contains("damaged", StringComparison.OrdinalIgnoreCase));
    }
}
