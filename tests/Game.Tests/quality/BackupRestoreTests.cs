/*
 * Arranges save files in the fixture's folder, starts a game over them and checks which state is
 * played, which message is logged and which files remain. The files must be in place before Start,
 * because that is when the save is read. Messages are picked out by the colour of the save
 * messages, and the day number tells which file was loaded.
 */
using Ginsa.Engine;
using Ginsa.Game.App;
using Ginsa.Game.Calendar;
using Ginsa.Game.Economy;
using Ginsa.Game.Frame;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Tests.Quality;

/// <summary>A save file that no longer reads, with the save before it still kept as the backup.</summary>
public sealed class BackupRestoreTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_damaged_save_falls_back_to_a_good_backup_and_starts_new_over_a_damaged_one(bool backupReads)
    {
        using var g = new GameFixture();
        var seed = GameApp.SaveStoreIn(g.Folder);
        seed.Save("tutorial", 999);
        seed.Save("Day", 12);
        seed.Save("Money", 5_000L);
        seed.StoreCachedFile();
        // The second write turns the first file into the backup, so day 12 marks the backup and
        // day 13 the save about to be damaged.
        seed.Save("Day", 13);
        seed.StoreCachedFile();
        var store = new SaveStore(g.SaveFile);
        var bytes = File.ReadAllBytes(g.SaveFile);
        // Half a file can no longer be read as a whole save.
        File.WriteAllBytes(g.SaveFile, bytes[..(bytes.Length / 2)]);
        if (!backupReads) File.WriteAllText(store.BackupPath, "{ garbage");
        // Both files are copied before the start, so the checks can show that the damaged one was
        // set aside unchanged and that the backup was not overwritten.
        var damaged = File.ReadAllBytes(g.SaveFile);
        var backup = File.ReadAllBytes(store.BackupPath);

        g.Start();
        g.Wait(1);

        var kept = Assert.Single(Directory.GetFiles(g.Folder, "MyFile.es3.damaged*"));
        Assert.Equal(damaged, File.ReadAllBytes(kept));
        Assert.Equal(backupReads ? 12 : 1, g.State.Calendar.Day);
        var red = g.Get<LogWindow>().LogLines().Where(l => l.Colour == (int)SaveMessages.Colour).Select(l => l.Text);
        Assert.Equal(backupReads ? SaveMessages.RestoredFromBackup(kept) : SaveMessages.Unreadable(kept), Assert.Single(red));
        Assert.Equal(backup, File.ReadAllBytes(store.BackupPath));

        g.Get<HomeScreen>().SaveNow();
        var reread = new SaveStore(g.SaveFile);
        reread.CacheFile();
        Assert.Null(reread.LoadProblem);
        // Read through a fresh store, so the values come from disk. The default of −1 for the
        // money tells a missing key from a saved 0.
        Assert.Equal(backupReads ? 12 : 1, reread.Load("Day", 0));
        Assert.Equal(backupReads ? 5_000L : 0L, reread.Load("Money", -1L));
    }

    private static string[] RedLines(GameFixture g) =>
        g.Get<LogWindow>().LogLines().Where(l => l.Colour == (int)SaveMessages.Colour).Select(l => l.Text).ToArray();

    /// <summary>A played save (day 12, 5,000 G) written, then moved to where a lost file leaves it.</summary>
    private static void SeedThenMove(GameFixture g, string suffix)
    {
        // Written only once, so no older backup exists and the moved file is the only copy left.
        var seed = GameApp.SaveStoreIn(g.Folder);
        seed.Save("tutorial", 999);
        seed.Save("Day", 12);
        seed.Save("Money", 5_000L);
        seed.StoreCachedFile();
        File.Move(g.SaveFile, g.SaveFile + suffix);
    }

    [Theory]
    [InlineData(".bak", SaveMessages.BackupLoaded)]
    [InlineData(".tmp", SaveMessages.UnfinishedWriteLoaded)]
    public void A_missing_save_beside_a_whole_copy_plays_that_copy_and_says_so(string copy, string message)
    {
        using var g = new GameFixture();
        SeedThenMove(g, copy);

        g.Start();
        g.Wait(1); // past the start-up save

        Assert.Equal(12, g.State.Calendar.Day);
        Assert.Equal(5_000L, g.State.Guild.Money);
        Assert.Equal(message, Assert.Single(RedLines(g)));
        Assert.True(File.Exists(g.SaveFile));
        // Opens the backup as a save of its own, to read its content without the game's store.
        var backup = new SaveStore(g.SaveFile + ".bak");
        if (copy == ".bak")
        {
            Assert.True(backup.TryCacheFileAsIs(out _), "the backup stays while the save is written beside it");
            Assert.Equal(12, backup.Load("Day", 0));
        }
    }

    [Fact]
    public void A_save_of_a_newer_version_is_not_played_and_never_written()
    {
        using var g = new GameFixture();
        // A readable file whose only obstacle is its higher format number, so the refusal can't
        // come from damage.
        var newer = "{\"format\":2,\"keys\":{\"tutorial\":{\"type\":\"int\",\"value\":999},\"Money\":{\"type\":\"decimal\",\"value\":1}}}";
        File.WriteAllText(g.SaveFile, newer);

        g.Start();
        g.Wait(1);
        // Even a save asked for outright must leave the newer file as it is.
        g.Get<HomeScreen>().SaveNow();

        Assert.Equal(SaveMessages.NewerFormat, RedLines(g)[0]);
        Assert.Equal(newer, File.ReadAllText(g.SaveFile));
        // No backup, unfinished write or set-aside copy may appear beside it.
        Assert.Equal([g.SaveFile], Directory.GetFiles(g.Folder, "MyFile*"));
    }
}
