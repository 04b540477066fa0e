namespace Ginsa.Game.Shell;

/// <summary>The guild's figures at each change of month since the record began: parallel lists, one
/// entry per month, oldest first. A save from before the record existed simply starts it empty.</summary>
public sealed partial class HomeState
{
    public List<int> GrowthYear = new();
    public List<int> GrowthMonth = new();
    public List<long> GrowthFunds = new();
    public List<int> GrowthFame = new();
    public List<int> GrowthPopulation = new();
    public List<int> GrowthActive = new();

    public int GrowthCount => GrowthYear.Count;

    /// <summary>Appends one month's figures; a second record for the same month replaces the first, so
    /// the chart never shows a month twice.</summary>
    public void RecordGrowth(int year, int month, long funds, int fame, int population, int active)
    {
        int last = GrowthCount - 1;
        if (last >= 0 && GrowthYear[last] == year && GrowthMonth[last] == month)
        {
            GrowthFunds[last] = funds; GrowthFame[last] = fame; GrowthPopulation[last] = population; GrowthActive[last] = active;
            return;
        }
        GrowthYear.Add(year); GrowthMonth.Add(month); GrowthFunds.Add(funds);
        GrowthFame.Add(fame); GrowthPopulation.Add(population); GrowthActive.Add(active);
    }

    /// <summary>Cuts every list to the shortest, so a damaged file cannot give a month without all its figures.</summary>
    public void AlignGrowth()
    {
        int n = new[] { GrowthYear.Count, GrowthMonth.Count, GrowthFunds.Count, GrowthFame.Count, GrowthPopulation.Count, GrowthActive.Count }.Min();
        Cut(GrowthYear, n); Cut(GrowthMonth, n); Cut(GrowthFunds, n);
        Cut(GrowthFame, n); Cut(GrowthPopulation, n); Cut(GrowthActive, n);
    }

    private static void Cut<T>(List<T> list, int n)
    {
        if (list.Count > n) list.RemoveRange(n, list.Count - n);
    }
}
