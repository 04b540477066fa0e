/*
 * Checks install.sh by running it as a child process and looking at exit codes, standard error and
 * the files it leaves. The constructor builds an archive and a home, holding one save file, under
 * a fresh temporary root, and xUnit constructs the class anew for each test, so no test sees
 * another's files. Tests go through Run, which sets HOME, and then compare the file system with
 * what they expect. Installing starts the archive's script, while uninstalling mostly starts the
 * copy that the install put in the Lib folder.
 */
using System.Diagnostics;

namespace Ginsa.Desktop.Tests;

/// <summary>The Linux archive's install.sh over a small unpacked archive of its own (a stand-in program,
/// the real desktop entry, icons and script), for a user whose home is a temporary folder.</summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class InstallScriptTests
{
    private const string Id = "example.ginsa_guild.Ginsa";
    /// <summary>
    /// Written as empty files, since the tests look only at their permission bits and nothing loads
    /// them.
    /// </summary>
    private static readonly string[] Libraries = ["libSDL2-2.0.so.0", "libopenal.so"];

    /// <summary>
    /// TempFolders removes this when the test process exits, so the class needs no Dispose.
    /// </summary>
    private readonly string _root = TempFolders.New("ginsa-install-");
    private string Archive => Path.Combine(_root, "ginsa-1.0-linux-x64");
    private string Home => Path.Combine(_root, "home");
    private string Lib => Path.Combine(Home, ".local/lib/ginsa");

    public InstallScriptTests()
    {
        var packaging = Path.Combine(DesktopIdentityTests.Repository(), "packaging", "linux");
        Directory.CreateDirectory(Path.Combine(Archive, "share/applications"));
        Directory.CreateDirectory(Path.Combine(Archive, "share/metainfo"));
        // File.Copy throws when its source is absent, so a packaging file that was renamed or
        // moved fails every test here in the constructor.
        File.Copy(Path.Combine(packaging, "install.sh"), Path.Combine(Archive, "install.sh"));
        File.Copy(Path.Combine(packaging, Id + ".desktop"), Path.Combine(Archive, "share/applications", Id + ".desktop"));
        File.Copy(Path.Combine(packaging, Id + ".metainfo.xml"), Path.Combine(Archive, "share/metainfo", Id + ".metainfo.xml"));
        CopyTree(Path.Combine(packaging, "icons"), Path.Combine(Archive, "share/icons"));
        File.WriteAllText(Path.Combine(Archive, "Ginsa.Desktop"), "#!/bin/sh\necho game\n");
        // WriteAllText creates a file without execute permission, so the mode is set afterwards:
        // 0755, seven for the owner and read plus execute for the others.
        File.SetUnixFileMode(Path.Combine(Archive, "Ginsa.Desktop"), (UnixFileMode)0b111_101_101);
        File.SetUnixFileMode(Path.Combine(Archive, "install.sh"), (UnixFileMode)0b111_101_101);
        foreach (var library in Libraries)
        {
            File.WriteAllText(Path.Combine(Archive, library), "");
            File.SetUnixFileMode(Path.Combine(Archive, library), (UnixFileMode)0b111_100_100); // 0744, as MonoGame's packages ship them
        }
        // The save exists before any install, so an uninstall that removed the whole data folder
        // would be caught by the read of this file.
        Directory.CreateDirectory(Path.Combine(Home, ".local/share/ginsa"));
        File.WriteAllText(Path.Combine(Home, ".local/share/ginsa/MyFile.es3"), "keep");
    }

    private static void CopyTree(string from, string to)
    {
        // Only files are listed, so an empty source folder is not recreated. Each file keeps its
        // relative path: hicolor/256x256/apps/a.png under from lands at the same place under to,
        // its folders made first.
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }

    private (int Code, string Error) Run(string script, string home, params string[] args)
    {
        // The working folder is the root, so the relative homes "home" and "./home" would resolve
        // to the real test home if the script accepted them, and anything written there would show
        // in the before and after listings.
        var psi = new ProcessStartInfo(script) { RedirectStandardError = true, RedirectStandardOutput = true, WorkingDirectory = _root };
        foreach (var a in args) psi.ArgumentList.Add(a);
        psi.Environment["HOME"] = home;
        // Replaces any value inherited from the test run, so that the developer's own data folder
        // does not steer the script.
        psi.Environment["XDG_DATA_HOME"] = "";
        using var p = Process.Start(psi)!;
        p.StandardOutput.ReadToEnd();
        var error = p.StandardError.ReadToEnd();
        p.WaitForExit();
        return (p.ExitCode, error);
    }

    /// <summary>Every file and folder under the home but the save and the folders that hold it.</summary>
    private string[] LeftInHome() =>
        Directory.GetFileSystemEntries(Home, "*", SearchOption.AllDirectories)
            .Select(p => Path.GetRelativePath(Home, p))
            .Where(p => !$".local/share/ginsa/MyFile.es3".StartsWith(p, StringComparison.Ordinal))
            .Order().ToArray();

    [Theory]
    [InlineData("")]
    [InlineData("home")]
    [InlineData("./home")]
    [InlineData("/")]
    public void A_home_that_is_empty_relative_or_the_root_is_refused_before_anything_is_written(string home)
    {
        // The listing holds sorted paths, not contents: it reveals entries added or removed under
        // the root, but not a file rewritten in place.
        var before = Directory.GetFileSystemEntries(_root, "*", SearchOption.AllDirectories).Order().ToArray();
        foreach (var args in new[] { Array.Empty<string>(), ["--uninstall"] })
        {
            var (code, error) = Run(Path.Combine(Archive, "install.sh"), home, args);
            Assert.Equal(1, code);
            Assert.Contains("HOME", error);
        }
        Assert.Equal(before, Directory.GetFileSystemEntries(_root, "*", SearchOption.AllDirectories).Order().ToArray());
    }

    [Fact]
    public void Installing_makes_the_libraries_runnable_and_uninstalling_leaves_no_file_folder_or_cache()
    {
        // Comparing the whole pair also requires standard error to be empty, so a warning during a
        // plain install fails the test.
        Assert.Equal((0, ""), Run(Path.Combine(Archive, "install.sh"), Home));
        foreach (var library in Libraries)
            Assert.Equal((UnixFileMode)0b111_101_101, File.GetUnixFileMode(Path.Combine(Lib, library)));
        Assert.Equal(Path.Combine(Lib, "Ginsa.Desktop"), new FileInfo(Path.Combine(Home, ".local/bin/ginsa")).LinkTarget);
        Assert.True(File.Exists(Path.Combine(Home, ".local/share/icons/hicolor/256x256/apps", Id + ".png")));

        // Started from the installed copy, so the script has to remove the very folder it is
        // running from.
        Assert.Equal(0, Run(Path.Combine(Lib, "install.sh"), Home, "--uninstall").Code);

        // ~/.local/bin is where the user's commands live, so it stays, empty.
        Assert.Equal([".local/bin"], LeftInHome());
        Assert.Equal("keep", File.ReadAllText(Path.Combine(Home, ".local/share/ginsa/MyFile.es3")));
    }

    [Fact]
    public void What_is_not_ours_survives_an_install_and_an_uninstall()
    {
        // A plain file stands where the install would otherwise put its link, so the script must
        // tell a foreign command from its own.
        var command = Path.Combine(Home, ".local/bin/ginsa");
        Directory.CreateDirectory(Path.GetDirectoryName(command)!);
        File.WriteAllText(command, "#!/bin/sh\necho my own ginsa\n");
        var otherApp = Path.Combine(Home, ".local/share/applications/other.desktop");
        Directory.CreateDirectory(Path.GetDirectoryName(otherApp)!);
        File.WriteAllText(otherApp, "[Desktop Entry]\nType=Application\nName=Other\nExec=other\n");

        var (code, error) = Run(Path.Combine(Archive, "install.sh"), Home);
        // The foreign command is worth a message on standard error but does not fail the install.
        Assert.Equal(0, code);
        Assert.Contains("not ours", error);
        Assert.Equal(0, Run(Path.Combine(Lib, "install.sh"), Home, "--uninstall").Code);

        Assert.Equal("#!/bin/sh\necho my own ginsa\n", File.ReadAllText(command));
        Assert.True(File.Exists(otherApp));
        Assert.False(Directory.Exists(Lib));
    }

    [Fact]
    public void A_folder_in_the_games_place_that_is_not_the_game_is_neither_replaced_nor_removed()
    {
        Directory.CreateDirectory(Lib);
        File.WriteAllText(Path.Combine(Lib, "notes.txt"), "mine");

        var (code, error) = Run(Path.Combine(Archive, "install.sh"), Home);
        Assert.Equal(1, code);
        Assert.Contains("not an installed copy", error);
        // The archive's script is used because the refused install left none in Lib. Its exit code
        // is not checked; only the survival of the notes matters.
        Run(Path.Combine(Archive, "install.sh"), Home, "--uninstall");

        Assert.Equal("mine", File.ReadAllText(Path.Combine(Lib, "notes.txt")));
    }
}
