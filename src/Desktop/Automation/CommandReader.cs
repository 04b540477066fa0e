using System.Collections.Concurrent;

namespace Ginsa.Desktop.Automation;

/// <summary>Reads console lines on a background thread so that a window keeps drawing while it waits.</summary>
public sealed class CommandReader
{
    private readonly BlockingCollection<string> _lines = new();

    public CommandReader(TextReader input)
    {
        var thread = new Thread(() =>
        {
            try
            {
                while (input.ReadLine() is { } line) _lines.Add(line);
            }
            catch (IOException) { }
            finally { _lines.CompleteAdding(); }
        })
        { IsBackground = true, Name = "console input" };
        thread.Start();
    }

    /// <summary>True once input has ended and every line was taken.</summary>
    public bool IsFinished => _lines.IsCompleted;

    public bool TryTake(out string line) => _lines.TryTake(out line!);

    /// <summary>Waits for the next line; false when input has ended.</summary>
    public bool Take(out string line)
    {
        try { line = _lines.Take(); return true; }
        catch (InvalidOperationException) { line = ""; return false; }
    }
}
