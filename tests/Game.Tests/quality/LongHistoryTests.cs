/*
 * Checks the battle history list on the information screen against a save that holds 500 battles.
 * WithHistory writes the history keys and starts a game on them. The test then opens the screen,
 * scrolls until the rows stop short of nothing, and closes it again. The expected texts and counts
 * all follow from the index formulas in WithHistory, so a change there must be carried into the
 * assertions.
 */
using System.Globalization;
using Ginsa.Engine;
using Ginsa.Game.App;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Tests.Quality;

/// <summary>A long battle history on the information screen: rows are built as the player scrolls,
/// each as a full build would make it, and the counts cover every battle from the start.</summary>
public sealed class LongHistoryTests
{
    private const int Battles = 500;

    private static GameFixture WithHistory()
    {
        var g = new GameFixture();
        var store = GameApp.SaveStoreIn(g.Folder);
        store.Save("tutorial", 999);
        // Every fifth battle is a loss, which gives 100 losses and 400 wins. The ATKDEF list
        // alternates 0 and 1, so each side gets 250 battles: 200 won and 50 lost.
        store.Save("BattleHistoryResult", Enumerable.Range(0, Battles).Select(i => i % 5 == 0 ? "敗北" : "勝利").ToList());
        store.Save("BattleHistoryName", Enumerable.Range(0, Battles).Select(i => "部隊" + i.ToString(CultureInfo.InvariantCulture)).ToList());
        store.Save("BattleHistoryYear", Enumerable.Range(0, Battles).Select(i => 1001 + i).ToList());
        store.Save("BattleHistoryMonth", Enumerable.Repeat(4, Battles).ToList());
        store.Save("BattleHistoryDay", Enumerable.Repeat(12, Battles).ToList());
        store.Save("BattleHistoryATKDEF", Enumerable.Range(0, Battles).Select(i => i % 2).ToList());
        store.StoreCachedFile();
        g.Start();
        g.Wait(1.5);
        return g;
    }

    [Fact]
    public void Rows_are_built_as_far_as_the_player_scrolls_in_order_and_in_full()
    {
        using var g = WithHistory();
        g.Tap("InfoButtonOBJ");
        g.Wait(0.6);
        var list = g.Scene.Require("BattleHistryListOBJ");
        // Opening the screen may build at most 125 of the 500 rows; a list built whole at once
        // fails here.
        Assert.InRange(list.Children.Count, 1, Battles / 4);
        // Attack wins, attack losses, defense wins, defense losses: counted over all rows at once.
        string[] labels = ["History_A_00", "History_A_02", "History_B_00", "History_B_02"];
        Assert.Equal(["200", "50", "200", "50"], labels.Select(l => g.Scene.Require(l).Require<Text>().Value));

        var scroll = g.Scene.Require("HistoryScroll").Require<ScrollView>();
        // Each pass scrolls half a view and steps one frame so that more rows can be built. The
        // cap of 2000 ends the loop if rows stop coming, and the name comparison below then fails.
        for (int f = 0; f < 2000 && list.Children.Count < Battles; f++)
        {
            scroll.ScrollBy(scroll.ViewHeight / 2);
            g.Engine.Step(GameFixture.Frame);
        }
        Assert.Equal(Enumerable.Range(0, Battles).Select(Ginsa.Game.Home.InfoScreen.HistoryRowName), list.Children.Select(c => c.Name));
        var last = list.Children[^1];
        // Row 499 has year 1001 + 499 = 1500, and its odd index gives ATKDEF 1, the attack
        // picture. Row 495 divides by 5, so it is a loss.
        Assert.Equal("部隊499", last.Require<Text>("EnemyName/EnemyNameText").Value);
        Assert.Equal(" 1500年 4月12日", last.Require<Text>("Days/DaysText").Value);
        Assert.Equal("敗北", list.Children[495].Require<Text>("Result/ResultText").Value);
        Assert.Equal(ResourcePaths.UnitAttack, last.Require<Image>("Image").Sprite);
        Assert.Empty(g.Engine.Errors);

        g.Tap("BackButton");
        g.Wait(0.5);
        Assert.Empty(list.Children);
        // The second wait shows that no rows come back once the list has been emptied.
        g.Wait(0.5);
        Assert.Empty(list.Children);
    }
}
