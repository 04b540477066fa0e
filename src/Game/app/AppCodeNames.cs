/*
 * Gives the automation console text names for the home controller's values and operations. The
 * table is built once as a chain of entries, and each entry stores lambdas, so no scene or state
 * is touched until a name is used. State entries work on the HomeState, or on the guild state
 * through ValueIn, while scene entries and calls work on the live HomeScreen. GameCodeNames lists
 * this table beside those of the other owners.
 */
using Ginsa.Game.Battle;
using Ginsa.Game.Economy;
using Ginsa.Game.Shell;

namespace Ginsa.Game.App;

/// <summary>The console's names of the home controller.</summary>
public static class AppCodeNames
{
    /// <summary>
    /// The text is the key and need not match the C# member behind it, so a member can be renamed
    /// while its string stays. Flags travel as numbers: setting "loadGame" to 1 makes RebuildStrip
    /// true, and any other number, such as 2, makes it false, which then reads back as 0. "Member"
    /// opens the active adventurers for 0 and the retired ones for any other number. Entries that
    /// go through Facilities look up the GuildController at each use, so they need a scene that
    /// holds one.
    /// </summary>
    public static readonly CodeNameTable Home = new CodeNameTable<HomeScreen, HomeState>("HomeScript", s => s.Home)
        .Value("loadGame", h => h.RebuildStrip ? 1 : 0, (h, v) => h.RebuildStrip = v == 1)
        .ValueIn("TowerOrWall", s => s.Guild, g => g.OfferedDefense, (g, v) => g.OfferedDefense = v)
        .List("GrowthYear", h => h.GrowthYear, (h, v) => h.GrowthYear = v)
        .List("GrowthMonth", h => h.GrowthMonth, (h, v) => h.GrowthMonth = v)
        .List("GrowthFunds", h => h.GrowthFunds, (h, v) => h.GrowthFunds = v)
        .List("GrowthFame", h => h.GrowthFame, (h, v) => h.GrowthFame = v)
        .List("GrowthPopulation", h => h.GrowthPopulation, (h, v) => h.GrowthPopulation = v)
        .List("GrowthActive", h => h.GrowthActive, (h, v) => h.GrowthActive = v)
        .Value("tutorial", h => h.Tutorial, (h, v) => h.Tutorial = v)
        .SceneValue("ScrollSpeed", c => c.ScrollSpeed, (c, v) => c.ScrollSpeed = v)
        .SceneValue("InfoPage", c => c.InfoScreen.Page, (c, v) => c.InfoScreen.Page = v)
        .SceneValue("info_F", c => c.InfoScreen.Built, (c, v) => c.InfoScreen.Built = v)
        .SceneValue("ExpansionPrice", c => Facilities(c).ExpansionPrice, (c, v) => Facilities(c).ExpansionPrice = v)
        .Call("Allsave", c => c.SaveAll())
        .Call("AllSave2", c => c.SaveNow())
        .Call("Allload", c => c.LoadAll())
        .Call("save", c => c.Save())
        .Ask("load", c => CodeNameTable.Problems(c.Load))
        .Call("debug", c => c.Debug())
        .Call("Home", c => c.GoHome())
        .Call<int>("Member", (c, n) => c.OpenMembers(retired: n != 0))
        .Call("Calender", c => c.OpenCalendar())
        .Call("Quest", c => c.OpenQuests())
        .Call("Info", c => c.OpenInfo())
        .Call<int>("Expansion", (c, n) => Facilities(c).Expansion(n))
        .Call("TowerOrWallView", c => Facilities(c).ShowDefenses())
        .Call("Tutorial", c => c.Guide.Run())
        .Call("GoTutorial", c => c.Guide.GoOn())
        .Call("SkipTutorial", c => c.Guide.Skip())
        .Call("Facility", c => c.OpenFacility())
        .Call("Expansion_OK", c => Facilities(c).ConfirmExpansion())
        .Call("Expansion_NG", c => Facilities(c).DeclineExpansion())
        .Call<float>("HomeUIbye", (c, time) => c.HideMenu(time))
        .Call("BattleHistoryListDestroy", c => c.InfoScreen.DestroyRows())
        // The record model keeps a result only with its army, date and kind: what is dropped is what the
        // lists' repair would cut.
        .Call("BattleHistryDebug", c => c.State.Battle.History.DropUnfinished());

    // The facility screen's names stayed with the home, which once made it; the guild makes it now.
    private static FacilityScreen Facilities(HomeScreen home) => home.Scene.FindBehaviour<GuildController>()!.Facilities;
}
