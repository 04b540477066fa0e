namespace Ginsa.Game.Shell;

/// <summary>The home log as the rules write to it: the log window in a scene, a plain list headless.</summary>
public interface IMessageLog
{
    /// <summary>Appends <paramref name="line"/> in log colour <paramref name="colour"/> (0 to 4).</summary>
    void Write(string line, int colour);

    /// <summary>Removes every line.</summary>
    void Clear();
}
