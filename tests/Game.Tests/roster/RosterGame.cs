/*
 * Sets up games for the roster tests and gives short access to the member screen, quest screen,
 * roster state and log. Started writes its save before the game starts; OnMemberScreen builds on
 * it and opens the list through the real button.
 */
using Ginsa.Game.App;
using Ginsa.Game.Economy;
using Ginsa.Game.Frame;
using Ginsa.Game.Roster;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Tests.Roster;

/// <summary>A started game past its tutorial, with short-hands for the roster tests.</summary>
public static class RosterGame
{
    public static GameFixture Started(int seed = 1)
    {
        var g = new GameFixture(seed);
        var store = GameApp.SaveStoreIn(g.Folder);
        // Saved and stored before Start, so that the game finds the tutorial finished when it
        // loads.
        store.Save("tutorial", 999);
        store.StoreCachedFile();
        return g.Start();
    }

    /// <summary>A started game with <paramref name="recruits"/> adventurers, on the member screen's list.</summary>
    public static GameFixture OnMemberScreen(int recruits)
    {
        var g = Started();
        g.Recruit(recruits);
        g.Wait(1);
        g.Tap("MemberButtonOBJ");
        g.Wait(0.5);
        return g;
    }

    public static MemberScreen Members(this GameFixture g) => g.Get<MemberScreen>();
    public static QuestScreen Quests(this GameFixture g) => g.Get<QuestScreen>();
    public static MemberState Staff(this GameFixture g) => g.State.Member;

    /// <summary>
    /// Uses AddMember, which skips the limits TryAddMember checks.
    /// </summary>
    public static void Recruit(this GameFixture g, int count, int gem = 1)
    {
        for (int i = 0; i < count; i++) g.Members().AddMember(gem);
    }

    public static List<string> Log(this GameFixture g) =>
        g.Get<LogWindow>().LogLines().Select(l => l.Text).ToList();
}
