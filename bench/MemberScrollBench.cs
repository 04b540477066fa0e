/*
 * Builds the desktop program in Release, then runs one session per window size, each on a fresh
 * temporary save folder. A session fills the roster over the console, measures three openings of
 * the member list, and scrolls the list the last opening left on screen. Commands go through the
 * nested Console in lockstep, one answer read for each line sent, while xdotool supplies the wheel
 * input from outside the process. Figures come from the program's own "stats" answers, so the
 * order of "stats", "frames" and "shot" decides which frames are counted.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;
using System.Text.Json;
using Ginsa.Game.App;
using Ginsa.Game.Shell;

namespace Ginsa.Bench;

/// <summary>
/// The member list in the desktop program (a 540 x 1080 window, then a 1280 x 720 one), driven through its automation console:
/// 50 active adventurers and 500 retired ones. Opening: the frames in which the member button's list is
/// built and first drawn. Scrolling: the mouse wheel turned over the list (through xdotool) about one notch
/// every 30 ms while frames are drawn back to back; the time between frames must stay under 16.7 ms
/// (60 frames a second).
/// </summary>
public static class MemberScrollBench
{
    private const int Active = 50, Retired = 500, Notches = 60;

    public static void Run()
    {
        var root = RosterYearBench.RepositoryRoot();
        // The DLL started below is this build's output, so the build must finish and succeed
        // first; otherwise an older binary could be measured.
        var build = Process.Start("dotnet", ["build", Path.Combine(root, "src", "Desktop"), "-c", "Release", "-nologo", "-v", "q"]);
        build.WaitForExit();
        if (build.ExitCode != 0) throw new InvalidOperationException("the desktop program did not build");
        // Both pointers sit at half the window's width (270 of 540, 640 of 1280), where the wheel
        // should meet the list.
        Run(root, "540x1080", (270, 400));
        Run(root, "1280x720", (640, 330));
    }

    /// <summary>Opening and scrolling in a window of <paramref name="window"/>, the wheel turned at <paramref name="pointer"/>.</summary>
    private static void Run(string root, string window, (int X, int Y) pointer)
    {
        var folder = Directory.CreateTempSubdirectory("ginsa-bench-").FullName;
        try
        {
            // The save has to be on disk before the program starts on the same folder.
            var seed = GameApp.SaveStoreIn(folder);
            seed.Save("tutorial", 999);
            seed.StoreCachedFile();
            // Disposed when the try block is left, before the finally deletes the folder, so the
            // program has ended by then.
            using var game = new Console(Path.Combine(root, "src", "Desktop", "bin", "Release", "net10.0", "Ginsa.Desktop.dll"), folder, window);
            game.Send("frames 30");
            for (int i = 0; i < Active + Retired; i++) game.Send("call MemberScript.AddMember 1");
            // Retires indices 0 to 499, which leaves 500 to 549 as the 50 active ones.
            for (int i = 0; i < Retired; i++) game.Send($"set MemberScript.staff_Retired[{i}] 1");
            BenchSetup.Expect("adventurers", game.Send("get MemberScript.MenberNo").GetInt32(), Active + Retired);
            BenchSetup.Expect("retired adventurers", game.Send("get MemberScript.staff_Retired").EnumerateArray().Sum(r => r.GetInt32()), Retired);
            // Open goes home first, so it can repeat; Scroll needs the list that the third round
            // leaves open.
            for (int round = 0; round < 3; round++) Open(game, window);
            Scroll(game, folder, window, pointer);
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

    private static void Open(Console game, string window)
    {
        game.Send("call HomeScript.Home");
        game.Send("wait 1");
        game.Send("call HomeScript.Member 0");
        // At 60 frames a second 11 frames last 0.183 s, just short of that 0.2 s, so the build
        // falls within the 3 frames measured next.
        game.Send("frames 11");                     // the list is asked for 0.2 s after the press
        // The answer is dropped: this call marks where the measured frames begin.
        game.Send("stats");
        game.Send("frames 3");
        var s = game.Send("stats");
        int cards = game.Send("find CharaUnit_").GetArrayLength();
        // No cards means the build missed the measured frames; more than 50 means retired ones are
        // listed too. Either way the timings would describe something else.
        if (cards is 0 or > Active) throw new InvalidOperationException($"the list shows {cards} cards of {Active}");
        Console.Print(string.Create(CultureInfo.InvariantCulture,
            $"member-list desktop {window}: open {Active} active + {Retired} retired: slowest of 3 frames update {s.GetProperty("updateP99Ms").GetDouble():F1} ms, draw {s.GetProperty("drawP99Ms").GetDouble():F1} ms, frame {s.GetProperty("frameP99Ms").GetDouble():F1} ms (target < 50 ms)"));
    }

    private static void Scroll(Console game, string folder, string size, (int X, int Y) pointer)
    {
        game.Send("wait 1");
        string? window = XDo("search", "--pid", game.ProcessId.ToString(CultureInfo.InvariantCulture))?.Split('\n')[0];
        // Without xdotool only the scrolling figures are lost; the openings are already printed.
        if (window is null) { Console.Print($"member-list desktop {size}: scrolling not measured (xdotool is missing or found no window)"); return; }
        XDo("windowfocus", window);
        // Coordinates are relative to the window, and the wheel clicks land wherever the pointer
        // rests.
        XDo("mousemove", "--window", window, pointer.X.ToString(CultureInfo.InvariantCulture), pointer.Y.ToString(CultureInfo.InvariantCulture));
        string before = Path.Combine(folder, "before.png"), after = Path.Combine(folder, "after.png");
        game.Send("frames 2");
        game.Send("shot " + before);
        // Keeps the first screenshot out of the figures. The wheel then sends 60 notches 30 ms
        // apart, about 1.8 s, and button 5 is wheel down.
        game.Send("stats");
        // The wheel turns while the frames run back to back, as fast as they can be drawn.
        using (var wheel = StartXDo("click", "--repeat", Notches.ToString(CultureInfo.InvariantCulture), "--delay", "30", "5"))
            while (!wheel.HasExited) game.Send("frames 10");
        // Read before the second screenshot, so that its cost is not counted.
        var s = game.Send("stats");
        game.Send("shot " + after);
        bool moved = !File.ReadAllBytes(before).AsSpan().SequenceEqual(File.ReadAllBytes(after));
        double F(string name) => s.GetProperty(name).GetDouble();
        Console.Print(string.Create(CultureInfo.InvariantCulture,
            $"member-list desktop {size}: scrolling {Notches} wheel notches over {s.GetProperty("frames").GetInt32()} frames ({s.GetProperty("drawnFrames").GetInt32()} drawn){(moved ? "" : " (THE LIST DID NOT MOVE)")}: frame mean {F("frameMeanMs"):F2} ms, p99 {F("frameP99Ms"):F2} ms; draw mean {F("drawMeanMs"):F2} ms, p99 {F("drawP99Ms"):F2} ms; update mean {F("updateMeanMs"):F2} ms (target frame < 16.7 ms)"));
    }

    /// <summary>
    /// Runs xdotool to its end and returns its trimmed output, or null when it exits with an error
    /// or cannot be started.
    /// </summary>
    private static string? XDo(params string[] args)
    {
        try
        {
            var psi = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (var a in args) psi.ArgumentList.Add(a);
            using var p = Process.Start(psi)!;
            // Drained before waiting, since a full pipe would keep the child from exiting.
            var output = p.StandardOutput.ReadToEnd();
            p.WaitForExit();
            return p.ExitCode == 0 ? output.Trim() : null;
        }
        catch (System.ComponentModel.Win32Exception) { return null; }
    }

    /// <summary>
    /// Returns without waiting, so the caller can keep drawing frames while the wheel turns.
    /// </summary>
    private static Process StartXDo(params string[] args)
    {
        var psi = new ProcessStartInfo("xdotool") { UseShellExecute = false };
        foreach (var a in args) psi.ArgumentList.Add(a);
        return Process.Start(psi)!;
    }

    /// <summary>The program in automation mode: one command a line in, one JSON answer a line out.</summary>
    private sealed class Console : IDisposable
    {
        private readonly Process _process;

        public Console(string program, string folder, string window)
        {
            var psi = new ProcessStartInfo("dotnet")
            {
                RedirectStandardInput = true,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
                StandardOutputEncoding = Encoding.UTF8,
                StandardInputEncoding = new UTF8Encoding(false),
            };
            foreach (var a in new[] { program, "--automation", "--window", window, "--save-dir", folder }) psi.ArgumentList.Add(a);
            _process = Process.Start(psi)!;
            // Standard error is read and discarded; left unread, a full pipe would block the
            // program.
            _process.ErrorDataReceived += (_, _) => { };
            _process.BeginErrorReadLine();
        }

        public int ProcessId => _process.Id;

        /// <summary>
        /// Inside the outer class the name Console means this nested one, hence the qualified call.
        /// </summary>
        public static void Print(string line) => System.Console.WriteLine(line);

        public JsonElement Send(string line)
        {
            _process.StandardInput.WriteLine(line);
            _process.StandardInput.Flush();
            // A null line means the output closed, so the error names the command that was under
            // way.
            var answer = _process.StandardOutput.ReadLine() ?? throw new InvalidOperationException($"the program ended at \"{line}\"");
            var root = JsonDocument.Parse(answer).RootElement;
            if (!root.GetProperty("ok").GetBoolean()) throw new InvalidOperationException($"\"{line}\": {root.GetProperty("error").GetString()}");
            // Commands without a value yield an undefined element, which throws if a caller reads
            // a number from it.
            return root.TryGetProperty("value", out var v) ? v : default;
        }

        public void Dispose()
        {
            // The program may already be gone; swallowing that keeps an earlier exception from
            // being replaced.
            try { Send("quit"); } catch (Exception e) when (e is IOException or InvalidOperationException) { }
            if (!_process.WaitForExit(TimeSpan.FromSeconds(20))) _process.Kill(entireProcessTree: true);
            _process.Dispose();
        }
    }
}
