namespace Ginsa.Game.Frame;

public sealed class LogWindowState
{
    /// <summary>Log lines created since the log was last cleared; the number in the next line's name.</summary>
    public int LineCount;
    /// <summary>Price in GEM of the GEM menu's recruit, recomputed when the menu opens.</summary>
    public int RecruitPrice;
}
