using System.Diagnostics;
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Ginsa.Bench;

/// <summary>
/// The game in its window against the bare window that draws nothing, in the same run: start-up to the
/// first drawn frame, and the frame cost of the home screen, the calendar, played turns, each menu screen,
/// a battle at each pace, and the time of a full save and a full load, each driven through the automation
/// console. The game plays what a player has after years: 50 adventurers and a history of 400 battles. Each
/// scene's CPU time of update and draw a frame is set against the home screen's, and the member screen's
/// opening (the slowest of its first 30 frames) against a 16.7 ms frame; the mean of GPU draw calls a drawn
/// frame (each batch, and each change of texture within one) shows what the draw pays for. Needs an X display:
/// <c>xvfb-run -a -s "-screen 0 1600x2800x24" dotnet run -c Release --project bench -- window-report [WxH | landscape [WxH]]</c>.
/// </summary>
public static class SoakWindowReport
{
    /// <summary>The window's size, the first argument: a portrait one by default, a landscape one such as 1280x720 to
    /// set its figures beside the portrait ones (or <c>landscape [WxH]</c>: both in one run, as ratios).</summary>
    private static string Window = Portrait;
    private const int Adventurers = 50, Battles = 400;

    /// <summary>Each scene of the report: the commands that lead to it (not measured), then the measured ones.</summary>
    private static readonly (string Name, string[] Before, string[] Measured)[] Steps =
    [
        ("home screen", ["wait 2"], ["wait 2"]),
        ("calendar opening", [], ["tap CalenderButtonOBJ", "wait 6"]),
        ("played turns", [], ["tap Card_Button_0", "wait 1.5", "tap Card_Button_0", "wait 1.5", "tap Card_Button_0", "wait 1.5"]),
        // The back button slides in as the last turn ends; a landscape window shows none of it before the slide.
        ("quest screen", ["wait 0.5", "tap BackButton", "wait 1.5"], ["tap QuestButtonOBJ", "wait 2"]),
        ("member screen", ["tap BackButton", "wait 1.5"], ["tap MemberButtonOBJ", "wait 2"]),
        ("information screen", ["tap BackButton", "wait 1.5"], ["tap InfoButtonOBJ", "wait 2"]),
        ("settings window", ["tap BackButton", "wait 1.5"], ["tap SettingButtonOBJ", "wait 2"]),
    ];

    private static readonly (string Name, float Pace)[] Paces = [("slow", 1.2f), ("normal", 0.5f), ("fast", 0.1f), ("fastest", 0.001f)];

    /// <summary>The portrait window the landscape one is set against with <c>window-report landscape [WxH]</c>.</summary>
    private const string Portrait = "540x1080", Landscape = "1280x720";

    public static void Run(string[] args)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.Error.WriteLine("window-report needs an X display (run it under xvfb-run)");
            Environment.ExitCode = 1;
            return;
        }
        var program = Path.Combine(RepoRoot(), "src", "Desktop", "bin", "Release", "net10.0", "Ginsa.Desktop.dll");
        if (!File.Exists(program))
        {
            Console.Error.WriteLine("build the program first: dotnet build -c Release src/Desktop");
            Environment.ExitCode = 1;
            return;
        }
        if (args is not ["landscape", ..])
        {
            Report(program, args.Length > 0 ? args[0] : Portrait);
            return;
        }
        // Both arrangements in one run, one after the other: each scene's update+draw in landscape against portrait.
        var portrait = Report(program, Portrait);
        var landscape = Report(program, args.Length > 1 ? args[1] : Landscape);
        Console.WriteLine($"scene                     update+draw ms  {Portrait,-9} {Window,-9} landscape/portrait");
        foreach (var (name, cpu) in portrait)
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{name,-25} {"",14}  {cpu,9:F3} {landscape[name],9:F3} {landscape[name] / cpu,8:F2}x"));
    }

    /// <summary>The whole report in a window of <paramref name="window"/>; answers each scene's CPU time of
    /// update and draw a frame.</summary>
    private static Dictionary<string, double> Report(string program, string window)
    {
        Window = window;
        var cpu = new Dictionary<string, double>();
        var bare = Bare(program);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"bare window {Window}: first frame {bare.FirstFrame:F0} ms, frame mean {bare.FrameMean:F3} ms, p99 {bare.FrameP99:F3} ms"));
        Console.WriteLine("scene                     frames   frame mean ms  ratio   frame p99 ms  ratio   update+draw ms  against home  draw calls");
        using var game = new WindowSession(program, SeedSave(), "--save-dir", "{data}");
        var first = game.Stats(["frames 1"]);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{"start-up to first frame",-25} {"",6} {first.FirstFrame,14:F0} {first.FirstFrame / bare.FirstFrame,6:F2}x  (ms, against the bare window's first frame)"));
        game.Stats([.. Enumerable.Repeat("call MemberScript.AddMember 1", Adventurers), "call HomeScript.Home", "wait 1.5"]);
        BenchSetup.Expect("adventurers", game.Value("get MemberScript.MenberNo").GetInt32(), Adventurers);
        BenchSetup.Expect("battles in the history", game.Value("get BattleScript.BattleHistoryResult").GetArrayLength(), Battles);
        Sample? home = null;
        foreach (var (name, before, measured) in Steps)
        {
            game.Stats(before);
            if (name == "played turns") game.PlainDays();
            // The member screen: its opening on its own, then the open screen as the home screen was measured.
            if (name == "member screen") PrintOpening(game.Stats(["tap MemberButtonOBJ", "frames 30"]));
            var s = game.Stats(name == "member screen" ? ["wait 2"] : measured);
            home ??= s;
            Print(name, s, bare, home.Value);
            cpu[name] = s.Cpu;
        }
        foreach (var (name, pace) in Paces)
        {
            game.Stats(["set BattleScript.LogSpeed " + pace.ToString(CultureInfo.InvariantCulture), "call CalenderScript.BattleStart", "wait 11"]);
            // Every battle day is fought by the whole roster: the full load after a battle must not have cut it.
            BenchSetup.Expect("adventurers", game.Value("get MemberScript.MenberNo").GetInt32(), Adventurers);
            var s = game.Stats(["wait 20"]);
            Print("battle, " + name, s, bare, home!.Value);
            cpu["battle, " + name] = s.Cpu;
            // A slow battle is cut short with its own ending, which saves and goes home.
            if (game.Value("scene").GetString() == "Battle") game.Stats(["call BattleScript.SaveANDSceneLoad"]);
            for (int i = 0; i < 30 && game.Value("scene").GetString() != "Main"; i++) game.Stats(["wait 1"]);
            game.Stats(["wait 2", "call HomeScript.Home", "wait 1.5"]);
        }
        foreach (var op in new[] { "AllSave2", "Allload" })
        {
            var times = Enumerable.Range(0, 30).Select(_ => game.Timed("call HomeScript." + op)).Order().ToList();
            var frame = Enumerable.Range(0, 30).Select(_ => game.Timed("frames 1")).Order().ToList();
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{"full " + (op == "AllSave2" ? "save" : "load"),-25} {"",6} {times[15],14:F3} {times[15] / frame[15],6:F2}x  (ms per command, median of 30, against one drawn frame of the game)"));
        }
        return cpu;
    }

    private static void Print(string name, Sample s, Sample bare, Sample home) => Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"{name,-25} {s.Frames,6} {s.FrameMean,14:F3} {s.FrameMean / bare.FrameMean,6:F2}x {s.FrameP99,13:F3} {s.FrameP99 / bare.FrameP99,6:F2}x {s.Cpu,15:F3} {s.Cpu / home.Cpu,8:F2}x {s.DrawCalls,11:F1}"));

    /// <summary>The slowest frames among the first 30 after the member button is pressed (the cards are built in one of them).</summary>
    private static void PrintOpening(Sample s) => Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"{"member screen opening",-25} {s.Frames,6}  slowest frame {s.FrameP99:F3} ms (update {s.UpdateP99:F3} + draw {s.DrawP99:F3} ms), against a 16.7 ms frame: {s.FrameP99 / (1000 / 60.0):F2}x"));

    private static Sample Bare(string program)
    {
        using var bare = new WindowSession(program, "--bare");
        var first = bare.Stats(["frames 60"]);
        var frames = bare.Stats(["frames 600"]);
        return frames with { FirstFrame = first.FirstFrame };
    }

    internal readonly record struct Sample(int Frames, double FrameMean, double FrameP99, double FirstFrame,
        double UpdateMean, double UpdateP99, int Drawn, double DrawMean, double DrawP99, double DrawCalls)
    {
        /// <summary>CPU time of update and draw a frame (frames with nothing new are not drawn).</summary>
        public double Cpu => Frames == 0 ? 0 : UpdateMean + DrawMean * Drawn / Frames;
    }

    /// <summary>The program in its window, driven one command at a time.</summary>
    internal sealed class WindowSession : IDisposable
    {
        private readonly Process _process;
        private readonly string _data = Directory.CreateTempSubdirectory("ginsa-report-").FullName;

        public WindowSession(string program, params string[] extra) : this(program, SeedSave(), extra) { }

        /// <param name="save">The save file the program starts from.</param>
        public WindowSession(string program, string save, params string[] extra)
        {
            File.WriteAllText(Path.Combine(_data, "MyFile.es3"), save);
            var psi = new ProcessStartInfo("dotnet")
            {
                RedirectStandardInput = true, RedirectStandardOutput = true, RedirectStandardError = true,
                UseShellExecute = false, StandardOutputEncoding = Encoding.UTF8, StandardInputEncoding = new UTF8Encoding(false),
            };
            foreach (var a in new[] { program, "--automation", "--window", Window }.Concat(extra)) psi.ArgumentList.Add(a.Replace("{data}", _data));
            _process = Process.Start(psi)!;
            _process.ErrorDataReceived += (_, _) => { };
            _process.BeginErrorReadLine();
        }

        /// <summary>Runs the commands, then reads the frame statistics they produced.</summary>
        public Sample Stats(string[] commands)
        {
            foreach (var c in commands) Send(c);
            var v = Send("stats");
            double F(string name) => v.GetProperty(name).ValueKind == JsonValueKind.Number ? v.GetProperty(name).GetDouble() : double.NaN;
            return new Sample(v.GetProperty("frames").GetInt32(), F("frameMeanMs"), F("frameP99Ms"), F("firstFrameMs"),
                F("updateMeanMs"), F("updateP99Ms"), v.GetProperty("drawnFrames").GetInt32(), F("drawMeanMs"), F("drawP99Ms"),
                F("drawCallsMean"));
        }

        public JsonElement Value(string command) => Send(command);

        /// <summary>The visitor days of the period become plain days, so that every played turn runs to its end.</summary>
        public void PlainDays()
        {
            int days = Send("get CalenderScript.CalenderList").GetArrayLength();
            Send("set CalenderScript.CalenderList [" + string.Join(',', Enumerable.Repeat(0, days)) + "]");
        }

        public double Timed(string command)
        {
            var sw = Stopwatch.StartNew();
            Send(command);
            return sw.Elapsed.TotalMilliseconds;
        }

        private JsonElement Send(string line)
        {
            _process.StandardInput.WriteLine(line);
            _process.StandardInput.Flush();
            var answer = _process.StandardOutput.ReadLine() ?? throw new InvalidOperationException($"the program ended at \"{line}\"");
            var json = JsonDocument.Parse(answer).RootElement;
            if (!json.GetProperty("ok").GetBoolean()) throw new InvalidOperationException($"\"{line}\": {answer}");
            return json.GetProperty("value").Clone();
        }

        public void Dispose()
        {
            try { Send("quit"); } catch (Exception e) when (e is IOException or InvalidOperationException) { }
            if (!_process.WaitForExit(TimeSpan.FromSeconds(20))) _process.Kill(true);
            _process.Dispose();
            try { Directory.Delete(_data, recursive: true); } catch (IOException) { }
        }
    }

    /// <summary>A save past the introduction with a century's battle history (the adventurers are recruited through the console).</summary>
    private static string SeedSave()
    {
        static string List(string key, string type, IEnumerable<string> items) => $"\"{key}\":{{\"type\":\"{type}\",\"value\":[{string.Join(',', items)}]}}";
        var n = Enumerable.Range(0, Battles);
        string[] keys =
        [
            "\"tutorial\":{\"type\":\"int\",\"value\":999}",
            List("BattleHistoryResult", "string[]", n.Select(i => i % 5 == 0 ? "\"敗北\"" : "\"勝利\"")),
            List("BattleHistoryName", "string[]", n.Select(i => $"\"部隊{i}\"")),
            List("BattleHistoryYear", "int[]", n.Select(i => (1001 + i / 4).ToString(CultureInfo.InvariantCulture))),
            List("BattleHistoryMonth", "int[]", n.Select(i => (1 + i % 4 * 3).ToString(CultureInfo.InvariantCulture))),
            List("BattleHistoryDay", "int[]", n.Select(_ => "12")),
            List("BattleHistoryATKDEF", "int[]", n.Select(i => (i % 2).ToString(CultureInfo.InvariantCulture))),
        ];
        return "{\"format\":1,\"keys\":{" + string.Join(',', keys) + "}}\n";
    }

    private static string RepoRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Ginsa.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException("not inside the repository (no Ginsa.slnx above the benchmark)");
    }
}
