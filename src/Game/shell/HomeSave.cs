namespace Ginsa.Game.Shell;

/// <summary>The home's saved keys, the first the full save writes: the introduction's step, the mark that a
/// game exists, and the growth record. When they are written or read is the save plan's.</summary>
public static class HomeSave
{
    /// <summary>The introduction's step, then the mark that the calendar is rebuilt from the save (every save
    /// sets it), then the growth record.</summary>
    public static SaveParticipant Home(HomeState s) =>
        new("home", new SaveKeys()
            .Then(TutorialKeys(s))
            .Value("loadGame", () => s.RebuildStrip ? 1 : 0, v => s.RebuildStrip = v == 1, 0)
            .Then(GrowthKeys(s)),
            Saving: () => s.RebuildStrip = true, Loaded: _ => s.AlignGrowth());

    /// <summary>The introduction's step alone, which its end writes into the cache at once.</summary>
    public static SaveParticipant Tutorial(HomeState s) => new("tutorial", TutorialKeys(s));

    private static SaveKeys TutorialKeys(HomeState s) => new SaveKeys().Value("tutorial", () => s.Tutorial, v => s.Tutorial = v, 0);

    /// <summary>The growth record; a save from before the record existed has none of these keys.</summary>
    private static SaveKeys GrowthKeys(HomeState s) => new SaveKeys()
        .ListIfPresent("GrowthYear", () => s.GrowthYear, v => s.GrowthYear = v)
        .ListIfPresent("GrowthMonth", () => s.GrowthMonth, v => s.GrowthMonth = v)
        .ListIfPresent("GrowthFunds", () => s.GrowthFunds, v => s.GrowthFunds = v)
        .ListIfPresent("GrowthFame", () => s.GrowthFame, v => s.GrowthFame = v)
        .ListIfPresent("GrowthPopulation", () => s.GrowthPopulation, v => s.GrowthPopulation = v)
        .ListIfPresent("GrowthActive", () => s.GrowthActive, v => s.GrowthActive = v);
}
