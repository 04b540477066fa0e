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

    public void Load(SaveStore store, List<string> problems)
    {
        store.CacheFile();
        Keys.ReadAll(store, problems);
        Loaded?.Invoke(problems);
    }

    public List<string> Load(SaveStore store)
    {
        var problems = new List<string>();
        Load(store, problems);
        return problems;
    }
}
