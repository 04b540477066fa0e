namespace Ginsa.Game.Shell;

/// <summary>Every line the home log has shown in this run, oldest first (never saved): the desktop's wide
/// layout lists them beside the game, long after the log itself was cleared.</summary>
public sealed partial class MainWindowState
{
    /// <summary>Lines kept; beyond it the oldest go, so a run of any length keeps a bounded history.</summary>
    public const int HistoryLimit = 5000;

    public List<(string Text, int Colour)> LogHistory = new();
    /// <summary>Lines dropped from the front of <see cref="LogHistory"/> so far.</summary>
    public int LogHistoryDropped;

    public void RememberLine(string text, int colour)
    {
        LogHistory.Add((text, colour));
        if (LogHistory.Count <= HistoryLimit) return;
        int drop = LogHistory.Count - HistoryLimit;
        LogHistory.RemoveRange(0, drop);
        LogHistoryDropped += drop;
    }
}
