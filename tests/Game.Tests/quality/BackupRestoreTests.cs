/*
 * Damages a real save file and starts the game over it, once with a readable backup and once with
 * a ruined one. The start must set the damaged file aside, report it in red and continue from the
 * backup or as a new game; a further save must then read back cleanly.
 */
using Ginsa.Engine;
using Ginsa.Game.App;
using Ginsa.Game.Calendar;
using Ginsa.Game.Shell;
using Ginsa.Game.Ui;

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
        seed.Save("Day", 13);
        // The second store turns the first file into the backup, so day 12 identifies the backup
        // and day 13 the lost save.
        seed.StoreCachedFile();
        var store = new SaveStore(g.SaveFile);
        var bytes = File.ReadAllBytes(g.SaveFile);
        File.WriteAllBytes(g.SaveFile, bytes[..(bytes.Length / 2)]);
        if (!backupReads) File.WriteAllText(store.BackupPath, "{ garbage");
        // Both files are captured after the damage, for the byte comparisons below.
        var damaged = File.ReadAllBytes(g.SaveFile);
        var backup = File.ReadAllBytes(store.BackupPath);

        g.Start();
        g.Wait(1);

        var kept = Assert.Single(Directory.GetFiles(g.Folder, "MyFile.es3.damaged*"));
        Assert.Equal(damaged, File.ReadAllBytes(kept));
        Assert.Equal(backupReads ? 12 : 1, g.State.Calendar.Day);
        var red = g.Get<MainWindowScript>().LogLines().Where(l => l.Colour == SaveMessages.Colour).Select(l => l.Text);
        Assert.Equal(backupReads ? SaveMessages.RestoredFromBackup(kept) : SaveMessages.Unreadable(kept), Assert.Single(red));
        // The backup must survive the start untouched, whether it was readable or not.
        Assert.Equal(backup, File.ReadAllBytes(store.BackupPath));

        g.Get<HomeScript>().SaveNow();
        var reread = new SaveStore(g.SaveFile);
        reread.CacheFile();
        Assert.Null(reread.LoadProblem);
        Assert.Equal(backupReads ? 12 : 1, reread.Load("Day", 0));
        // The default of -1 tells a missing key from a stored 0.
        Assert.Equal(backupReads ? 5_000L : 0L, reread.Load("Money", -1L));
    }
}
