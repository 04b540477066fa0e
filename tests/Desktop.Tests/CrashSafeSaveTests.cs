using System.Diagnostics;
using System.Globalization;
using System.Text;
using System.Text.Json;
using Ginsa.Game.Shell;
using Xunit.Abstractions;

namespace Ginsa.Desktop.Tests;

/// <summary>
/// The program is killed (SIGKILL) at random moments while it runs one full save after another, and
/// started again each time: every start must load one of the saved states whole (Money and GEM are
/// always saved equal, so a mix of two saves shows) and never one older than the start before, with no
/// damaged file and no damage message.
/// </summary>
public sealed class CrashSafeSaveTests(ITestOutputHelper output)
{
    private const int Kills = 200;
    private const int SavesPerRound = 100;
    private const int Adventurers = 1500;

    [Fact]
    public void Killing_the_program_during_full_saves_never_leaves_a_broken_save()
    {
        var folder = TempFolders.New("ginsa-crash-");
        var file = Path.Combine(folder, "MyFile.es3");
        var random = new Random(20261223);
        long confirmed = 0;
        int betweenRenames = 0, duringTemp = 0, midBatch = 0;
        try
        {
            using (var setup = new KilledRun(folder))
            {
                setup.Loaded(0);
                setup.Send(string.Concat(Enumerable.Repeat("call MemberScript.AddMember 1\n", Adventurers)) + "call HomeScript.AllSave2");
                for (int i = 1; i <= Adventurers; i++) setup.Receive();
            }
            var watch = Stopwatch.StartNew();
            for (int round = 0; round <= Kills; round++)
            {
                if (File.Exists(file + ".tmp")) _ = File.Exists(file) ? duringTemp++ : betweenRenames++;
                using var run = new KilledRun(folder);
                var loaded = run.Loaded(Adventurers);
                Assert.True(loaded >= confirmed, $"round {round}: loaded {loaded}, older than the {confirmed} loaded before");
                Assert.True(loaded <= confirmed + SavesPerRound, $"round {round}: loaded {loaded}, never saved");
                if (round > 0 && loaded > confirmed && loaded < confirmed + SavesPerRound) midBatch++;
                confirmed = loaded;
                if (round == Kills) break;

                var batch = new StringBuilder();
                for (int k = 1; k <= SavesPerRound; k++)
                {
                    long value = loaded + k;
                    batch.Append(CultureInfo.InvariantCulture, $"set MainWindowScript.Money {value}\nset MainWindowScript.GEM {value}\ncall HomeScript.AllSave2\n");
                }
                // Aim at the middle of the batch whatever the machine's speed: wait until a random save's
                // values are set, then kill up to a few milliseconds later, while that save is written.
                int save = random.Next(1, SavesPerRound - 10);
                run.SendAndKill(batch.ToString(), answersFirst: 3 * save - 1, spinMicroseconds: random.Next(0, 2000));
            }
            Assert.Empty(Directory.GetFiles(folder, "MyFile.es3.damaged*"));
            Assert.True(midBatch > Kills / 2, $"only {midBatch} of {Kills} kills came in the middle of the saves");
            // A kill while the temp file is written leaves the old file; between the write's two renames,
            // the complete temp file is taken.
            output.WriteLine($"{Kills} kills survived in {watch.Elapsed.TotalSeconds:F0} s; {duringTemp} while the temp file was written, {betweenRenames} between the renames; {midBatch} in the middle of the {SavesPerRound} saves; {confirmed} saves reached the file");
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

    /// <summary>One start of the program over the folder, checked on start and then killed.</summary>
    private sealed class KilledRun : IDisposable
    {
        private readonly Process _process;

        public KilledRun(string folder)
        {
            var psi = ProgramRun.OfProgram(new ProcessStartInfo
            {
                RedirectStandardInput = true, RedirectStandardOutput = true, RedirectStandardError = true,
                UseShellExecute = false, StandardOutputEncoding = Encoding.UTF8, StandardInputEncoding = new UTF8Encoding(false),
            });
            foreach (var a in new[] { "--automation", "--headless", "--save-dir", folder }) psi.ArgumentList.Add(a);
            psi.Environment["DOTNET_EnableDiagnostics"] = "0"; // a killed runtime would leave its diagnostic pipes in the temp folder
            _process = Process.Start(psi)!;
            _process.ErrorDataReceived += (_, _) => { };
            _process.BeginErrorReadLine();
        }

        /// <summary>The state this start loaded: Money, which must equal GEM, with a whole roster and no damage reported.</summary>
        public long Loaded(int adventurers)
        {
            Send("frames 1"); // the start-up, with the full load, runs in the first frame
            long money = Send("get MainWindowScript.Money").GetInt64();
            long gem = Send("get MainWindowScript.GEM").GetInt64();
            Assert.True(money == gem, $"a mixed save: Money {money}, GEM {gem}");
            Assert.Equal(adventurers, Send("get MemberScript.MenberNo").GetInt32());
            foreach (var list in new[] { "staff_Name", "staff_Fatigue", "staff_Efficiency", "staff_SkillRate_12" })
                Assert.Equal(adventurers, Send("get MemberScript." + list).GetArrayLength());
            // A kill between the write's two renames is finished at the next start, which says so; nothing else is reported.
            var log = Send("log").ToString().Replace(SaveMessages.UnfinishedWriteLoaded, "", StringComparison.Ordinal);
            Assert.DoesNotContain("セーブデータ", log);
            return money;
        }

        public void SendAndKill(string lines, int answersFirst, int spinMicroseconds)
        {
            _process.StandardInput.Write(lines);
            _process.StandardInput.Flush();
            for (int i = 0; i < answersFirst; i++) Receive();
            var spin = Stopwatch.StartNew();
            while (spin.Elapsed.TotalMicroseconds < spinMicroseconds) Thread.SpinWait(20);
            _process.Kill();
            _process.WaitForExit();
        }

        public JsonElement Send(string line)
        {
            _process.StandardInput.WriteLine(line);
            _process.StandardInput.Flush();
            return Receive();
        }

        public JsonElement Receive()
        {
            var read = _process.StandardOutput.ReadLineAsync();
            Assert.True(read.Wait(TimeSpan.FromSeconds(30)) && read.Result is not null, "the program did not answer");
            var answer = JsonDocument.Parse(read.Result!).RootElement;
            Assert.True(answer.GetProperty("ok").GetBoolean(), answer.ToString());
            return answer.GetProperty("value").Clone();
        }

        public void Dispose()
        {
            if (!_process.HasExited)
            {
                _process.StandardInput.WriteLine("quit");
                _process.StandardInput.Flush();
                if (!_process.WaitForExit(TimeSpan.FromSeconds(10))) _process.Kill();
            }
            _process.Dispose();
        }
    }
}
