/*
 * Starts the program with its standard streams redirected and talks to it line by line. The
 * constructor launches it in a fresh data folder, Send does one exchange at a time, and Dispose
 * ends the process.
 */
using System.Diagnostics;
using System.Text;
using System.Text.Json;

namespace Ginsa.Desktop.Tests;

/// <summary>The program as a child process held open: one command sent, one answer read back, so that a
/// test can act on the window between commands. Killed on dispose.</summary>
public sealed class ProgramSession : IDisposable
{
    private readonly Process _process;
    private readonly StringBuilder _stderr = new();

    public ProgramSession(IEnumerable<string> args)
    {
        DataFolder = TempFolders.New("ginsa-desktop-test-");
        var psi = ProgramRun.OfProgram(new ProcessStartInfo
        {
            RedirectStandardInput = true, RedirectStandardOutput = true, RedirectStandardError = true,
            UseShellExecute = false, StandardOutputEncoding = Encoding.UTF8, StandardInputEncoding = new UTF8Encoding(false),
        });
        foreach (var a in args) psi.ArgumentList.Add(a.Replace("{data}", DataFolder));
        _process = Process.Start(psi)!;
        // The handler runs on another thread, hence the lock. Reading continuously also keeps the
        // child from blocking on a full error pipe.
        _process.ErrorDataReceived += (_, e) => { lock (_stderr) _stderr.AppendLine(e.Data); };
        _process.BeginErrorReadLine();
    }

    public string DataFolder { get; }
    public int ProcessId => _process.Id;

    /// <summary>
    /// "{data}" is replaced only in the constructor's arguments, so callers put the folder into a
    /// line themselves. Output that has ended throws the same TimeoutException as a late answer.
    /// </summary>
    public JsonElement Send(string line, int timeoutSeconds = 30)
    {
        _process.StandardInput.WriteLine(line);
        _process.StandardInput.Flush();
        var read = _process.StandardOutput.ReadLineAsync();
        if (!read.Wait(TimeSpan.FromSeconds(timeoutSeconds)) || read.Result is null)
            throw new TimeoutException($"no answer to \"{line}\"; stderr: {_stderr}");
        return JsonDocument.Parse(read.Result).RootElement;
    }

    public void Dispose()
    {
        // Closing the input lets the program end by itself; it is killed after 20 seconds.
        try { _process.StandardInput.Close(); } catch (IOException) { }
        if (!_process.WaitForExit(TimeSpan.FromSeconds(20))) _process.Kill(entireProcessTree: true);
        _process.Dispose();
    }
}
