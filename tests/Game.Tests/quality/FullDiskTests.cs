using System.Diagnostics;
using Ginsa.Engine;
using Ginsa.Game.App;
using Ginsa.Game.Economy;
using Ginsa.Game.Frame;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Tests.Quality;

/// <summary>A real full disk: the data folder on a 256 KiB tmpfs, filled up between two saves. Needs root
/// (to mount); elsewhere it is skipped, and the store's own tests make the disk fill up through its file layer.</summary>
public sealed class FullDiskTests : IDisposable
{
    private readonly string _mount = Directory.CreateTempSubdirectory("ginsa-full-").FullName;
    private bool _mounted;

    public void Dispose()
    {
        if (_mounted) Run("umount", _mount);
        try { Directory.Delete(_mount, recursive: true); } catch (IOException) { }
    }

    private static bool Run(string program, params string[] args)
    {
        try
        {
            using var p = Process.Start(new ProcessStartInfo(program, args) { RedirectStandardError = true, RedirectStandardOutput = true })!;
            p.WaitForExit();
            return p.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception) { return false; }
    }

    [SkippableFact]
    public void A_save_that_does_not_fit_keeps_both_copies_and_tells_the_player_the_disk_is_full()
    {
        Skip.IfNot(OperatingSystem.IsLinux() && Environment.UserName == "root", "mounting a small tmpfs needs root on Linux");
        _mounted = Run("mount", "-t", "tmpfs", "-o", "size=256k", "tmpfs", _mount);
        Skip.IfNot(_mounted, "tmpfs could not be mounted here");
        using var g = new GameFixture(folder: _mount);
        var seed = GameApp.SaveStoreIn(_mount);
        seed.Save("tutorial", 999);
        seed.StoreCachedFile();
        g.Start();
        g.Wait(1); // the start-up save: the seed becomes the backup
        byte[] save = File.ReadAllBytes(g.SaveFile), backup = File.ReadAllBytes(g.SaveFile + ".bak");
        // Fill the disk to within a few bytes, so the next save, a little larger, cannot fit.
        using (var filler = new FileStream(Path.Combine(_mount, "filler"), FileMode.Create))
        {
            var block = new byte[4096];
            try { while (true) { filler.Write(block); filler.Flush(); } }
            catch (IOException) { }
        }
        g.State.Guild.Money = 123_456;

        g.Get<HomeScreen>().SaveNow();

        var red = g.Get<LogWindow>().LogLines().Where(l => l.Colour == (int)SaveMessages.Colour).Select(l => l.Text);
        Assert.Contains(SaveMessages.DiskFull, red);
        Assert.Equal(save, File.ReadAllBytes(g.SaveFile));
        Assert.Equal(backup, File.ReadAllBytes(g.SaveFile + ".bak"));
        Assert.False(File.Exists(g.SaveFile + ".tmp"));
    }
}
