using Ginsa.Engine;

namespace Ginsa.Game.Shell;

/// <summary>
/// One group of saved keys, declared by its owner beside its state, with what the owner does just before
/// the keys are written (<paramref name="Saving"/>) and once they are read (<paramref name="Loaded"/>:
/// repairs that report what they cut). When and in which order the groups are written is the save plan's (app/SavePlan).
/// </summary>
public sealed record SaveParticipant(string Name, SaveKeys Keys, Action? Saving = null, Action<List<string>>? Loaded = null)
{
    public void Save(SaveStore store)
    {
        Saving?.Invoke();
        Keys.WriteAll(store);
    }

    /// <summary>Reads the group; each problem met is appended as "name: problem", so a report can say which parts were reset.</summary>
    public void Load(SaveStore store, List<string> problems)
    {
        store.CacheFile();
        int before = problems.Count;
        Keys.ReadAll(store, problems);
        Loaded?.Invoke(problems);
        for (int i = before; i < problems.Count; i++) problems[i] = $"{Name}: {problems[i]}";
    }

    /// <summary>The group a problem of <see cref="Load"/> came from.</summary>
    public static string PartOf(string problem) => problem[..Math.Max(0, problem.IndexOf(": ", StringComparison.Ordinal))];

    public List<string> Load(SaveStore store)
    {
        var problems = new List<string>();
        Load(store, problems);
        return problems;
    }
}
