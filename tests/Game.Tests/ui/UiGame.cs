using Ginsa.Engine;
using Ginsa.Game.App;
using Ginsa.Game.Frame;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Tests.Ui;

/// <summary>Starting points for the interface's scene tests.</summary>
internal static class UiGame
{
    /// <summary>A game whose file holds <paramref name="keys"/>, started and settled on its first screen.</summary>
    public static GameFixture Started(IAds? ads = null, params (string Key, object Value)[] keys)
    {
        var g = new GameFixture(ads: ads);
        var seed = GameApp.SaveStoreIn(g.Folder);
        foreach (var (key, value) in keys)
            switch (value)
            {
                case int i: seed.Save(key, i); break;
                case long l: seed.Save(key, l); break;
                default: throw new ArgumentException($"no seeding for {value.GetType().Name}");
            }
        seed.StoreCachedFile();
        g.Start();
        g.Wait(0.5);
        return g;
    }

    /// <summary>The tutorial finished, with <paramref name="gem"/> GEM.</summary>
    public static GameFixture Home(long gem = 0, IAds? ads = null) =>
        Started(ads, ("tutorial", 999), ("GEM", gem));

    /// <summary>Presses a GEM menu entry and answers its question with OK, as a player buys.</summary>
    public static void BuyGemEntry(this GameFixture g, string entry)
    {
        g.Tap(entry);
        g.Wait(GemQuestion.OpenSeconds + 0.05);
        g.Tap("GemConfirmOK");
    }

    /// <summary>Opens the GEM menu from its counter and buys the recruit; the name entry is up after.</summary>
    public static void RecruitWithGem(this GameFixture g)
    {
        g.Tap("GemOBJ");
        g.Wait(0.5);
        g.BuyGemEntry("Gem_01Button");
        g.Wait(0.5);
    }

    public static string LastLine(this GameFixture g) => g.Get<LogWindow>().LogLines().Last().Text;

    public static IEnumerable<string> Lines(this GameFixture g) => g.Get<LogWindow>().LogLines().Select(l => l.Text);
}
