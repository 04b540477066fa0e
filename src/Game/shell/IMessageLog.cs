namespace Ginsa.Game.Shell;

/// <summary>The home log as the rules write to it: the log window in a scene, a plain list headless.</summary>
public interface IMessageLog
{
    /// <summary>Appends <paramref name="line"/> in <paramref name="colour"/>.</summary>
    void Write(string line, LogColour colour);

    /// <summary>Removes every line.</summary>
    void Clear();
}
