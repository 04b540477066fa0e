namespace Ginsa.Game.Shell;

/// <summary>The full save of "Main": the save button, the autosave, the month save and every save a screen
/// makes after a change the player must not lose.</summary>
public interface IGameSave
{
    /// <summary>Shows the saving indicator and writes everything 0.1 s later; the indicator goes 1 s after that.</summary>
    void SaveAll();

    /// <summary>After the calendar starts again: the full save, and at once what the full save leaves alone,
    /// the battle's wins and history.</summary>
    void SaveCalendarReset();

    /// <summary>The full save at once, without the indicator: the state on screen into the cache, then the file.</summary>
    void SaveNow();

    /// <summary>What a full load of <paramref name="file"/> would report: empty when it reads whole.</summary>
    IReadOnlyList<string> ProblemsIn(Ginsa.Engine.SaveStore file);
}
