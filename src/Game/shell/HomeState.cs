namespace Ginsa.Game.Shell;

/// <summary>The home's state: what its full save writes first (the introduction's step, the mark that the calendar
/// is rebuilt from the save, the growth record in HomeState.Growth.cs) and what this run has met. The screens below
/// the home read and write parts of it, so it lives in shell.</summary>
public sealed partial class HomeState
{
    /// <summary>Step of the introduction; 999 = finished.</summary>
    public int Tutorial;
    /// <summary>The calendar strip is rebuilt from the saved counters when the calendar next opens: every full
    /// save sets it, the strip's building and the battle's exit clear it.</summary>
    public bool RebuildStrip;

    /// <summary>What the full loads of this run could not read (never saved).</summary>
    public List<string> SaveProblems = new();
    /// <summary>What the repair pass of this run's first load put back within the rules, as "group: what".</summary>
    public List<string> SaveRepairs = new();
    public bool RepairsReported;
    /// <summary>The save file read in this run has been checked whole (and its damage, if any, kept aside).</summary>
    public bool SaveChecked;
    /// <summary>The damaged save has been reported to the player in this run.</summary>
    public bool DamageReported;
    /// <summary>The danger warnings already given in this run, by place, danger and period (never saved).</summary>
    public HashSet<string> DangersSaid = new();
    /// <summary>The first damaged game file met in this run (never saved): from then on nothing is played or
    /// saved (the composition root's GameApp sees to it).</summary>
    public string? ResourceDamage;
}
