using Ginsa.Engine;
using Ginsa.Game.Roster;

namespace Ginsa.Game.Tests.Roster;

/// <summary>
/// The roster's part of the save file, over RosterSave.json: a file saved after four years of play (24
/// adventurers, 7 of them retired, one renamed, one with a long name, equipment bought, skills grown).
/// Reading it and writing it again must give the same file, byte for byte.
/// </summary>
public sealed class RosterSaveTests
{
    private static readonly string Fixture =
        Path.Combine(Path.GetDirectoryName(GameFixture.ResourceFolder)!, "tests", "Game.Tests", "roster", "RosterSave.json");

    private static SaveStore CopyOfFixture(out string folder)
    {
        folder = Directory.CreateTempSubdirectory("ginsa-roster-").FullName;
        var path = Path.Combine(folder, "save.json");
        File.Copy(Fixture, path);
        return new SaveStore(path);
    }

    [Fact]
    public void A_saved_roster_reads_back_as_played_and_writes_the_same_file()
    {
        var store = CopyOfFixture(out var folder);
        try
        {
            var m = new MemberState();
            Assert.Empty(RosterSave.Roster(m).Load(store));
            AssertPlayedRoster(m);

            RosterSave.Roster(m).Save(store);
            RosterSave.Items(m).Save(store);
            store.StoreCachedFile();
            Assert.Equal(File.ReadAllBytes(Fixture), File.ReadAllBytes(store.FilePath));
        }
        finally { Directory.Delete(folder, true); }
    }

    [Fact]
    public void A_roster_written_alone_keeps_the_files_key_order()
    {
        var played = CopyOfFixture(out var folder);
        try
        {
            var m = new MemberState();
            RosterSave.Roster(m).Load(played);
            var alone = new SaveStore(Path.Combine(folder, "alone.json"));
            RosterSave.Roster(m).Save(alone);
            alone.StoreCachedFile();
            // One key a line: the roster's lines are the played file's, in its order.
            var lines = KeyLines(alone.FilePath);
            Assert.Equal(1 + 63, lines.Count);
            Assert.Equal(KeyLines(Fixture).SkipWhile(l => !l.StartsWith("\"MenberNo\"", StringComparison.Ordinal)).Take(lines.Count), lines);
        }
        finally { Directory.Delete(folder, true); }
    }

    private static List<string> KeyLines(string file) =>
        File.ReadLines(file).Skip(1).SkipLast(1).Select(l => l.TrimEnd(',')).ToList();

    private static void AssertPlayedRoster(MemberState m)
    {
        Assert.Equal(24, m.MenberNo);
        m.AssertConsistent();
        Assert.Equal(17, m.ActiveCount());
        Assert.Equal(("アリシア", "ソーク7", "ソークの長い名前の冒険者22"), (m.staff_Name[0], m.staff_Name[9], m.staff_Name[20]));
        Assert.Equal((1, 1002, 7, 2, 4), (m.staff_Retired[0], m.staff_RetiredData_year[0], m.staff_RetiredData_month[0], m.staff_RetiredData_day[0], m.staff_Retired_message[0]));
        Assert.Equal(1, m.staff_ATKDEF[1]);
        // An adventurer in the middle of her career: every kind of figure.
        const int i = 13;
        Assert.Equal(("レベッカ", "騎士の槍", 5, 12, "旅人のマント", 2, 5),
            (m.staff_Name[i], m.staff_Weapon2[i], m.staff_Weapon1[i], m.staff_Weapon3[i], m.staff_Armor2[i], m.staff_Armor1[i], m.staff_Armor3[i]));
        Assert.Equal((20, 9, 6, 6, 9, 2245, 0), (m.staff_Age[i], m.staff_Month[i], m.staff_Day[i], m.staff_Condition[i], m.staff_Quest[i], m.staff_Fatigue[i], m.staff_Retired[i]));
        Assert.Equal((44L, 37L, 37L, 40L, 43L), (m.staff_MAXHp[i], m.staff_Atk[i], m.staff_Def[i], m.staff_Agi[i], m.staff_Int[i]));
        Assert.Equal((20L, 220L, 170L, 275L, 320L), (m.staff_HpEXP[i], m.staff_AtkEXP[i], m.staff_DefEXP[i], m.staff_AgiEXP[i], m.staff_IntEXP[i]));
        Assert.Equal((697L, 12L, 5L, 287127L, 1560L), (m.staff_ClearQuest[i], m.staff_Subjugation[i], m.staff_Combat[i], m.staff_Earnings[i], m.staff_Efficiency[i]));
        Assert.Equal((8, 3, 7, 8), (m.staff_Dot01[i], m.staff_Dot02[i], m.staff_Dot03[i], m.staff_Dot04[i]));
        Assert.Equal((317, 251, 285), (m.SkillValues(Skill.Heal)[i], m.SkillValues(Skill.Spearhead)[i], m.SkillValues(Skill.Counter)[i]));
        Assert.Equal(4, m.SkillRates(3)[5]);
    }
}
