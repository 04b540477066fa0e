/*
 * Spoils save files on disk, starts the game on them and checks what is played, what is kept and
 * what the player is told. Both tests seed a save and a backup, set the backup aside while files
 * are spoiled, and put it back before the start. The bytes read at that point are compared again
 * after further saves, because rotation could overwrite a damaged copy.
 */
using Ginsa.Engine;
using Ginsa.Game.App;
using Ginsa.Game.Calendar;
using Ginsa.Game.Economy;
using Ginsa.Game.Frame;
using Ginsa.Game.Roster;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Tests.Quality;

/// <summary>A save that reads but is partly damaged (a key of the wrong type, a roster list missing): the
/// load never costs the last whole copy of the game.</summary>
public sealed class DegradedLoadTests
{
    /// <summary>The game as saved twice: the backup on day 11, the save on day 12, both with 88,324 G and
    /// three adventurers.</summary>
    private static void TwoSaves(GameFixture g)
    {
        var seed = GameApp.SaveStoreIn(g.Folder);
        seed.Save("tutorial", 999);
        seed.Save("Money", 88_324L);
        var member = new MemberState();
        for (int i = 0; i < 3; i++) member.Adventurers.Add(new Adventurer { Name = $"冒険者{i}", MaxHp = 50, Age = 20, BirthMonth = 3, BirthDay = 4 });
        RosterSave.Roster(member).Save(seed);
        // The second store moves the first file to .bak, so day 11 ends up in the backup and day
        // 12 in the save. The day later tells which copy was played.
        foreach (var day in new[] { 11, 12 }) { seed.Save("Day", day); seed.StoreCachedFile(); }
    }

    public static TheoryData<string, Action<SaveStore>> Damages => new()
    {
        { "Money as text", s => s.Save("Money", "八万") },
        { "Day as a float", s => s.Save("Day", 12.5f) },
        { "staff_Fatigue missing", s => s.DeleteKey("staff_Fatigue") },
        { "staff_Age of the wrong type", s => s.Save("staff_Age", new List<string> { "x", "y", "z" }) },
    };

    /// <summary>
    /// Spoils one file through the store itself, so it still reads as a save. Whatever stands at
    /// path + ".bak" is lost, so a backup still needed must be set aside first.
    /// </summary>
    private static void Damage(string path, Action<SaveStore> damage)
    {
        var s = new SaveStore(path);
        Assert.True(s.TryCacheFileAsIs(out _));
        damage(s);
        s.StoreCachedFile();
        File.Delete(path + ".bak"); // the damaging write's own rotation is not part of the case
    }

    /// <summary>The save's own red lines (a danger warning shares the red).</summary>
    private static string[] RedLines(GameFixture g) =>
        g.Get<LogWindow>().LogLines().Where(l => l.Colour == (int)SaveMessages.Colour && !DamagedStart.IsDangerWarning(l.Text)).Select(l => l.Text).ToArray();

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_partly_damaged_save_beside_a_whole_backup_plays_the_backup_and_keeps_both(string damage, Action<SaveStore> spoil)
    {
        using var g = new GameFixture();
        TwoSaves(g);
        File.Copy(g.SaveFile + ".bak", g.SaveFile + ".bak.keep");
        Damage(g.SaveFile, spoil);
        File.Move(g.SaveFile + ".bak.keep", g.SaveFile + ".bak");
        var damaged = File.ReadAllBytes(g.SaveFile);

        g.Start();
        g.Wait(1); // the start-up save
        g.Get<HomeScreen>().SaveNow(); // and one more, which rotates

        Assert.True(11 == g.State.Calendar.Day, damage);
        Assert.Equal(88_324L, g.State.Guild.Money);
        Assert.Equal(3, g.State.Member.Recruited);
        var kept = Assert.Single(Directory.GetFiles(g.Folder, "MyFile.es3.damaged*"));
        Assert.Equal(damaged, File.ReadAllBytes(kept));
        Assert.Equal(SaveMessages.RestoredFromBackup(kept), Assert.Single(RedLines(g)));
        // Both files must now hold the restored game; a damaged save rotated into .bak would fail
        // here.
        foreach (var copy in new[] { g.SaveFile, g.SaveFile + ".bak" })
        {
            var store = new SaveStore(copy);
            Assert.True(store.TryCacheFileAsIs(out _));
            Assert.Empty(SavePlan.Check(store));
            Assert.Equal(88_324L, store.Load("Money", 0L));
        }
    }

    [Fact]
    public void When_both_copies_are_damaged_what_reads_is_played_the_reset_parts_are_named_and_neither_is_rotated_away()
    {
        using var g = new GameFixture();
        TwoSaves(g);
        File.Copy(g.SaveFile + ".bak", g.SaveFile + ".bak.keep");
        Damage(g.SaveFile, s => s.Save("Money", "八万"));
        // With this path Damage deletes .bak.keep.bak; the plain .bak went in the call above,
        // which leaves the name free for the move.
        Damage(g.SaveFile + ".bak.keep", s => s.DeleteKey("staff_Fatigue"));
        File.Move(g.SaveFile + ".bak.keep", g.SaveFile + ".bak");
        byte[] damaged = File.ReadAllBytes(g.SaveFile), backup = File.ReadAllBytes(g.SaveFile + ".bak");

        g.Start();
        g.Wait(1);
        // Together with the start-up save this rotates often enough to push both damaged files
        // out, unless they were set aside under other names.
        for (int i = 0; i < 3; i++) g.Get<HomeScreen>().SaveNow();

        // Day 12 shows the save was played, not the backup. Its unreadable money becomes 0
        // although the backup holds 88,324, so the copies are not merged.
        Assert.Equal(12, g.State.Calendar.Day);
        Assert.Equal(3, g.State.Member.Recruited);
        Assert.Equal(0L, g.State.Guild.Money);
        var kept = Assert.Single(Directory.GetFiles(g.Folder, "MyFile.es3.damaged*"));
        var keptBackup = Assert.Single(Directory.GetFiles(g.Folder, "MyFile.es3.bak.damaged*"));
        Assert.Equal(damaged, File.ReadAllBytes(kept));
        Assert.Equal(backup, File.ReadAllBytes(keptBackup));
        Assert.Equal(SaveMessages.PartlyDamaged(kept, ["money"], keptBackup), Assert.Single(RedLines(g)));
        // The expected line above comes from SaveMessages too, so this pins the words the player
        // sees for "money".
        Assert.Contains("資金とGEM", RedLines(g)[0]);
    }
}
