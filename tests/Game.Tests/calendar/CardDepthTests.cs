using Ginsa.Engine;
using Ginsa.Game.Calendar;

namespace Ginsa.Game.Tests.Calendar;

/// <summary>Which of the assistant and the day-cards is drawn on top while a turn plays out.</summary>
public sealed class CardDepthTests
{
    /// <summary>Every node of the tree in the order it is drawn: a node before its children, later siblings on top.</summary>
    private static List<Node> DrawOrder(Node root)
    {
        var order = new List<Node>();
        void Visit(Node n)
        {
            order.Add(n);
            foreach (var c in n.Children) Visit(c);
        }
        Visit(root);
        return order;
    }

    [Fact]
    public void The_assistant_stays_behind_every_card_through_a_plain_day_and_the_refill()
    {
        using var g = VisitorGame.OnCalendar(recruits: 0);
        for (int k = 0; k < g.State.Calendar.DayCodes.Count; k++) g.State.Calendar.DayCodes[k] = 0;
        var assistant = g.Calendar().Scene.Require("CharaA");
        g.Tap("Card_Button_1");
        int framesWithBoth = 0;
        for (int frame = 0; frame < 180; frame++)
        {
            g.Step();
            var cards = Enumerable.Range(0, 3).Select(n => g.Scene.Find("Card_Button_" + n))
                .Where(c => c is { ActiveInHierarchy: true }).ToList();
            if (!assistant.ActiveInHierarchy || cards.Count == 0) continue;
            framesWithBoth++;
            var order = DrawOrder(g.Scene.Root);
            int at = order.IndexOf(assistant);
            foreach (var card in cards)
                Assert.True(at < order.IndexOf(card!), $"frame {frame}: the assistant is drawn over {card!.Name}");
        }
        g.WaitForTurnEnd();
        Assert.True(framesWithBoth > 60, "the assistant came back while the cards were on the table");
    }
}

/// <summary>The table shows one card a slot, however its deals fall.</summary>
public sealed class CardTableTests
{
    /// <summary>The table dealt again while a card is in play (the played slot takes a new draw), then the
    /// card's own refill of its slot: the refill replaces that card instead of stacking a second one under the
    /// pointer, and a later re-deal still clears the whole table.</summary>
    [Fact]
    public void A_refill_after_a_re_deal_leaves_one_card_in_the_slot()
    {
        using var g = VisitorGame.OnCalendar(recruits: 0);
        for (int k = 0; k < g.State.Calendar.DayCodes.Count; k++) g.State.Calendar.DayCodes[k] = 0;
        g.Tap("Card_Button_2");
        g.Calendar().Turn.DealTable();
        g.Wait(0.2);
        var table = g.Scene.Require("CardOBJ");
        Assert.Equal(["Card_Button_0", "Card_Button_1", "Card_Button_2"],
            table.Children.Where(c => c.Name.StartsWith(CardTable.ButtonPrefix, StringComparison.Ordinal)).Select(c => c.Name).Order());
        g.WaitForTurnEnd();
        g.Tap("Card_Button_2");   // the card on top is the slot's only one
    }
}
