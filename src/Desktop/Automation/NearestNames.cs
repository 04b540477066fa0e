namespace Ginsa.Desktop.Automation;

/// <summary>The known names closest to a mistyped one, by edit distance (letter case counts as half a slip).</summary>
public static class NearestNames
{
    public const int Shown = 3;

    /// <summary>"; nearest: Day, Days", or nothing when no known name is near.</summary>
    public static string Phrase(string wrong, IEnumerable<string> known)
    {
        var near = Nearest(wrong, known);
        return near.Count == 0 ? "" : "; nearest: " + string.Join(", ", near);
    }

    /// <summary>Up to <see cref="Shown"/> names, closest first: none that differs in more than a third of
    /// its letters (two slips are always near), and none much farther than the closest.</summary>
    public static List<string> Nearest(string wrong, IEnumerable<string> known)
    {
        var near = known.Select(k => (Name: k, Cost: Distance(wrong, k)))
            .Where(x => x.Cost <= Math.Max(2, Math.Max(wrong.Length, x.Name.Length) / 3.0))
            .OrderBy(x => x.Cost).ThenBy(x => x.Name, StringComparer.Ordinal).ToList();
        if (near.Count == 0) return [];
        return near.Where(x => x.Cost <= near[0].Cost + 1).Take(Shown).Select(x => x.Name).ToList();
    }

    /// <summary>Edit distance in which a change of letter case costs 0.5 and any other edit 1.</summary>
    public static double Distance(string a, string b)
    {
        var previous = new double[b.Length + 1];
        var current = new double[b.Length + 1];
        for (int j = 0; j <= b.Length; j++) previous[j] = j;
        for (int i = 1; i <= a.Length; i++)
        {
            current[0] = i;
            for (int j = 1; j <= b.Length; j++)
            {
                double change = a[i - 1] == b[j - 1] ? 0 : char.ToUpperInvariant(a[i - 1]) == char.ToUpperInvariant(b[j - 1]) ? 0.5 : 1;
                current[j] = Math.Min(Math.Min(previous[j] + 1, current[j - 1] + 1), previous[j - 1] + change);
            }
            (previous, current) = (current, previous);
        }
        return previous[b.Length];
    }
}
