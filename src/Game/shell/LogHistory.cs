namespace Ginsa.Game.Shell;

/// <summary>Every line the home log has shown in this run, oldest first (never saved): the desktop's wide
/// layout lists them beside the game, long after the log itself was cleared.</summary>
public sealed class LogHistory
{
    /// <summary>Lines kept; beyond it the oldest go, so a run of any length keeps a bounded history.</summary>
    public const int Limit = 5000;

    private readonly List<(string Text, int Colour)> _lines = new();

    /// <summary>The lines kept, oldest first.</summary>
    public IReadOnlyList<(string Text, int Colour)> Lines => _lines;

    /// <summary>Lines dropped from the front of <see cref="Lines"/> so far.</summary>
    public int Dropped { get; private set; }

    public void Remember(string text, int colour)
    {
        _lines.Add((text, colour));
        if (_lines.Count <= Limit) return;
        int drop = _lines.Count - Limit;
        _lines.RemoveRange(0, drop);
        Dropped += drop;
    }
}
