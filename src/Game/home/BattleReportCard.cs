using System.Globalization;
using System.Numerics;
using Ginsa.Engine;
using Ginsa.Game.Battle;
using Ginsa.Game.Calendar;
using Ginsa.Game.Economy;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Home;

/// <summary>The report card of a battle day, shown once on the home screen after the return from the
/// battles. It is only a card: the home screen, its start-up and its save go on beneath it, and a click
/// on it, Esc or Enter puts it away. Its lines also join the wide layout's log history.</summary>
public sealed class BattleReportCard(GameState state, Scene scene, DismissLayers layers, Func<bool> homeShown)
{
    public const string NodeName = "BattleReportOBJ";

    private Node? _card;

    /// <summary>Shows the reports of the battles just fought, if any, and forgets them.</summary>
    public void Show()
    {
        var reports = state.Battle.DayReports;
        if (reports.Count == 0 || scene.Find(NodeName) is not { } card) return;
        // One block of lines a battle, a blank line between them.
        // The return home has applied the level-up the day's fame earned: the last report says so.
        reports[^1].Home = BattleReport.Of(state.Guild);
        var lines = reports.SelectMany((r, k) => k == 0 ? r.Lines() : r.Lines().Prepend("")).ToList();
        state.Battle.DayReports = new();
        var c = state.Calendar;
        card.Require<Text>("BattleReportDate").Value = string.Create(CultureInfo.InvariantCulture, $"{c.Year}年 {c.Month}月 {c.Day}日");
        var body = card.Require<Text>("BattleReportText");
        body.Value = string.Join("\n", lines);
        Fit(card, body);
        foreach (var line in lines.Prepend("【戦いの報告】")) state.History.Remember(line, 0);
        if (_card is null)
        {
            _card = card;
            card.Require<Button>().AddListener(Close);
            card.Require<Button>("BattleReportClose").AddListener(Close);
            layers.Add(card, Close, Close);
            card.Add(new PutAwayWhen(() => !homeShown()));
        }
        card.Active = true;
        PanelMotion.SwingIn(card, PanelMotion.AboutVertical);
    }

    /// <summary>The card grows down from a fixed top edge to hold its lines.</summary>
    private void Fit(Node card, Text body)
    {
        const float top = 860, head = 200, foot = 190;
        body.Node.Size = body.Node.Size with { Y = 4000 };
        float h = body.Layout(scene.Engine.TextMeasurer).Height + 10;
        float height = head + h + foot;
        card.Size = card.Size with { Y = height };
        card.LocalPosition = card.LocalPosition with { Y = top - height / 2 };
        card.Require("BattleReportTitle").LocalPosition = new Vector3(0, height / 2 - 80, 0);
        card.Require("BattleReportDate").LocalPosition = new Vector3(0, height / 2 - 145, 0);
        body.Node.Size = body.Node.Size with { Y = h };
        body.Node.LocalPosition = new Vector3(0, height / 2 - head - h / 2, 0);
        card.Require("BattleReportClose").LocalPosition = new Vector3(0, -height / 2 + foot / 2, 0);
    }

    public void Close()
    {
        if (_card is not { Active: true } card) return;
        card.Active = false;
    }

    /// <summary>Puts its node away once <paramref name="gone"/> holds: the card belongs to the home screen
    /// and does not follow the player to another one.</summary>
    private sealed class PutAwayWhen(Func<bool> gone) : Behaviour
    {
        protected override void Update()
        {
            if (gone()) Node.Active = false;
        }
    }
}
