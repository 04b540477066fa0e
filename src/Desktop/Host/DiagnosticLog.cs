using System.Globalization;

namespace Ginsa.Desktop.Host;

/// <summary>The diagnostic log: a file in the data folder, copied to standard error when verbose.
/// The previous run's log is kept as ginsa.log.1. Safe to call from any thread.</summary>
public sealed class DiagnosticLog : IDisposable
{
    public const string FileName = "ginsa.log";

    private readonly object _gate = new();
    private readonly StreamWriter? _file;
    private readonly bool _verbose;

    public DiagnosticLog(string folder, bool verbose)
    {
        _verbose = verbose;
        FilePath = Path.Combine(folder, FileName);
        try
        {
            if (File.Exists(FilePath)) File.Move(FilePath, FilePath + ".1", overwrite: true);
            _file = new StreamWriter(FilePath, append: false) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"ginsa: cannot write the log {FilePath}: {e.Message}");
        }
    }

    public string FilePath { get; }

    public void Write(string line)
    {
        var stamped = DateTime.Now.ToString("HH:mm:ss.fff", CultureInfo.InvariantCulture) + " " + line;
        lock (_gate)
        {
            try { _file?.WriteLine(stamped); }
            catch (IOException) { }
            if (_verbose) Console.Error.WriteLine(stamped);
        }
    }

    public void Dispose()
    {
        lock (_gate) _file?.Dispose();
    }
}
