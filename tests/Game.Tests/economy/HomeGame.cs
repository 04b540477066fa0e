using Ginsa.Engine;
using Ginsa.Game.App;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Tests.Economy;

/// <summary>A game past its tutorial, started from a save file that <c>seed</c> fills.</summary>
public static class HomeGame
{
    public static GameFixture Start(Action<SaveStore>? seed = null, int rngSeed = 1)
    {
        var g = new GameFixture(rngSeed);
        var store = GameApp.SaveStoreIn(g.Folder);
        store.Save("tutorial", 999);
        seed?.Invoke(store);
        store.StoreCachedFile();
        return g.Start();
    }
}
