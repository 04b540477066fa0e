using System.Diagnostics;
using System.Text;
using System.Text.Json;

namespace Ginsa.Desktop.Tests;

/// <summary>The built program run as a child process (MonoGame allows one game per process), fed console
/// lines on standard input, killed if it outlives its timeout.</summary>
public sealed record ProgramRun(int ExitCode, string[] StdoutLines, string Stderr, string DataFolder)
{
    public static readonly string ProgramDll = Path.Combine(AppContext.BaseDirectory, "Ginsa.Desktop.dll");

    /// <summary>A published program to test instead of the build beside the tests (run by dotnet): the
    /// release archive's executable, e.g. one compiled ahead to native code.</summary>
    public const string ProgramVariable = "GINSA_PROGRAM";

    /// <summary><paramref name="psi"/> set to start the program under test, before its own arguments.</summary>
    public static ProcessStartInfo OfProgram(ProcessStartInfo psi)
    {
        var published = Environment.GetEnvironmentVariable(ProgramVariable);
        psi.FileName = string.IsNullOrEmpty(published) ? "dotnet" : Path.GetFullPath(published);
        if (string.IsNullOrEmpty(published)) psi.ArgumentList.Add(ProgramDll);
        return psi;
    }

    public static ProgramRun Start(IEnumerable<string> args, IEnumerable<string> lines, string? dataFolder = null,
        IDictionary<string, string?>? env = null, int timeoutSeconds = 90)
    {
        dataFolder ??= TempFolders.New("ginsa-desktop-test-");
        var psi = OfProgram(new ProcessStartInfo
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            StandardOutputEncoding = Encoding.UTF8,
            StandardErrorEncoding = Encoding.UTF8,
            StandardInputEncoding = new UTF8Encoding(false),
        });
        foreach (var a in args) psi.ArgumentList.Add(a.Replace("{data}", dataFolder));
        foreach (var (k, v) in env ?? new Dictionary<string, string?>())
            if (v is null) psi.Environment.Remove(k); else psi.Environment[k] = v;
        using var p = Process.Start(psi)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        try
        {
            foreach (var line in lines) p.StandardInput.WriteLine(line.Replace("{data}", dataFolder));
            p.StandardInput.Close();
        }
        catch (IOException) { } // the program may have ended already (bad option)
        if (!p.WaitForExit(TimeSpan.FromSeconds(timeoutSeconds)))
        {
            p.Kill(entireProcessTree: true);
            p.WaitForExit();
            throw new TimeoutException($"the program did not end within {timeoutSeconds} s; stderr: {stderr.Result}");
        }
        var outLines = stdout.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        return new ProgramRun(p.ExitCode, outLines, stderr.Result, dataFolder);
    }

    /// <summary>Every answer, parsed; fails if any standard-output line is not one JSON answer.</summary>
    public JsonElement[] Answers() => StdoutLines.Select(l =>
    {
        var e = JsonDocument.Parse(l).RootElement;
        Assert.True(e.TryGetProperty("ok", out _), $"not an answer: {l}");
        return e;
    }).ToArray();

    public string Log => File.ReadAllText(Path.Combine(DataFolder, "ginsa.log"));

    public static void RequireDisplay() =>
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "window tests need an X display: run ./test, which starts a virtual one");
}

public static class AnswerExtensions
{
    public static JsonElement Value(this JsonElement answer)
    {
        Assert.True(answer.GetProperty("ok").GetBoolean(), $"expected success, got {answer}");
        return answer.GetProperty("value");
    }

    public static string Error(this JsonElement answer)
    {
        Assert.False(answer.GetProperty("ok").GetBoolean(), $"expected an error, got {answer}");
        return answer.GetProperty("error").GetString()!;
    }
}
