/*
 * Checks the game's desktop identity in two ways: one test parses the icon bitmap embedded in the
 * program's assembly, the other two start the game and ask X11 tools about its window. Both window
 * tests first call for a display, then send a frames command, and only then look the window up by
 * process id. The expected window class comes from the packaged desktop entry, found by climbing
 * from the test binaries to the folder holding the solution file.
 */
using System.Buffers.Binary;

using Ginsa.Desktop.Windowing;

namespace Ginsa.Desktop.Tests;

/// <summary>What the desktop knows the game by: the icon MonoGame puts on the window, and the window
/// class the desktop entry matches the running window with.</summary>
public class DesktopIdentityTests
{
    [Fact]
    public void TheWindowIconIsOursWithItsSeeThroughCorners()
    {
        using var stream = typeof(Program).Assembly.GetManifestResourceStream("Icon.bmp");
        Assert.NotNull(stream); // without it MonoGame shows its own logo
        var bmp = new byte[stream.Length];
        stream.ReadExactly(bmp);
        // Skips the 14-byte BMP file header, so the offsets below count from the info header:
        // width at 4, height at 8, bit depth at 14, alpha mask at 52.
        var info = bmp.AsSpan(14);
        int width = BinaryPrimitives.ReadInt32LittleEndian(info[4..]), height = BinaryPrimitives.ReadInt32LittleEndian(info[8..]);
        Assert.Equal((128, 128, 32), (width, height, (int)BinaryPrimitives.ReadInt16LittleEndian(info[14..])));
        Assert.Equal(0xFF000000u, BinaryPrimitives.ReadUInt32LittleEndian(info[52..])); // an alpha mask SDL honours
        int pixels = BinaryPrimitives.ReadInt32LittleEndian(bmp.AsSpan(10));
        // A positive height means rows are stored bottom-up, so y is flipped: the top-left pixel
        // (0, 0) is number 127 * 128 = 16256. The mask puts alpha in the highest byte, which
        // little-endian order stores last, hence + 3.
        byte Alpha(int x, int y) => bmp[pixels + ((height - 1 - y) * width + x) * 4 + 3];
        Assert.Equal(0, Alpha(0, 0));
        Assert.Equal(0, Alpha(127, 127));
        Assert.Equal(255, Alpha(64, 64));
    }

    [Fact]
    public void TheWindowClassIsTheOneTheDesktopEntryNames()
    {
        ProgramRun.RequireDisplay();
        var entry = File.ReadAllLines(Path.Combine(Repository(), "packaging", "linux", SdlHints.WindowClass + ".desktop"));
        // Single also fails the test when the entry has no such line or more than one.
        var wmClass = entry.Single(l => l.StartsWith("StartupWMClass=", StringComparison.Ordinal))["StartupWMClass=".Length..];
        using var game = new ProgramSession(["--automation", "--save-dir", "{data}", "--scene", "DesktopTest"]);
        game.Send("frames 3");
        var ours = RealInputTests.XDo("search", "--pid", game.ProcessId.ToString());
        // The class is searched as a pattern, so dots are escaped and both ends anchored; a longer
        // class containing this name does not match.
        var byClass = RealInputTests.XDo("search", "--class", "^" + wmClass.Replace(".", "\\.") + "$");
        Assert.Contains(ours.Split('\n')[0], byClass.Split('\n'));
    }

    /// <summary>Window lists that read only the legacy WM_NAME get an ASCII name, not UTF-8 read as Latin-1;
    /// the UTF-8 title stays the Japanese one.</summary>
    [Fact]
    public void TheLegacyWindowTitleIsAsciiAndTheUtf8TitleJapanese()
    {
        ProgramRun.RequireDisplay();
        using var game = new ProgramSession(["--automation", "--save-dir", "{data}", "--scene", "DesktopTest"]);
        game.Send("frames 3");
        var window = RealInputTests.XDo("search", "--pid", game.ProcessId.ToString()).Split('\n')[0];
        var props = Run("xprop", "-id", window, "WM_NAME", "_NET_WM_NAME");
        Assert.Contains("WM_NAME(STRING) = \"" + SdlWindow.AsciiTitle + "\"", props);
        Assert.Contains("_NET_WM_NAME(UTF8_STRING) = \"銀砂の傭兵団\"", props);
    }

    private static string Run(string program, params string[] args)
    {
        var psi = new System.Diagnostics.ProcessStartInfo(program) { RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var a in args) psi.ArgumentList.Add(a);
        using var p = System.Diagnostics.Process.Start(psi)!;
        // Reading to the end comes before waiting: a program blocked on a full output pipe would
        // never exit.
        var output = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        return output;
    }

    internal static string Repository()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Ginsa.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException("no Ginsa.slnx above " + AppContext.BaseDirectory);
    }
}
