namespace Ginsa.Game.Shell;

public sealed partial class HomeState
{
    /// <summary>Step of the introduction; 999 = finished.</summary>
    public int Tutorial;
    /// <summary>1: the calendar strip is rebuilt from the saved counters when the calendar next opens.</summary>
    public int loadGame;
    /// <summary>Which of the archer tower and the wall the defense panel shows.</summary>
    public int TowerOrWall;
}

public sealed partial class HomeState
{
    /// <summary>What the full loads of this run could not read (never saved).</summary>
    public List<string> SaveProblems = new();
    /// <summary>The damaged save has been reported to the player in this run.</summary>
    public bool DamageReported;
    /// <summary>The danger warnings already given in this run, by place, danger and period (never saved).</summary>
    public HashSet<string> DangersSaid = new();
}
