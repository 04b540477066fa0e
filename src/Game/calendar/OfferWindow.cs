/*
 * Passes the player's choices to the expert visit of the current turn and shows what it is told;
 * the amount and the odds are not worked out here. The constructor finds the scene's nodes and
 * wires the buttons once. Open makes the buttons live, Confirmed blocks them until the next Open,
 * and Fold or Hide takes the window away.
 */
using System.Globalization;
using Ginsa.Engine;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Calendar;

/// <summary>The experts' offer window on the calendar screen: raise, lower and confirm, each an answer
/// to the visit (<see cref="ExpertVisit"/>); Esc sends the expert away with nothing.</summary>
public sealed class OfferWindow
{
    public Node Window = null!;
    public Text Amount = null!, Odds = null!;
    public Button RaiseButton = null!, LowerButton = null!, ConfirmButton = null!;

    private readonly CalendarScreen _screen;

    public OfferWindow(CalendarScreen screen, DismissLayers layers)
    {
        _screen = screen;
        var scene = screen.Scene;
        Window = scene.Require("event05a01_OBJ");
        Amount = scene.Require("event05aMoneytxt").Require<Text>();
        Odds = scene.Require("event05aOddsTxt").Require<Text>();
        RaiseButton = scene.Require("event05a_ButtonUP").Require<Button>();
        LowerButton = scene.Require("event05a_ButtonDown").Require<Button>();
        ConfirmButton = scene.Require("event05a_ButtonClose").Require<Button>();
        RaiseButton.AddListener(() => Visit.Answer(0));
        LowerButton.AddListener(() => Visit.Answer(1));
        ConfirmButton.AddListener(() => Visit.Answer(2));
        // The last callback presses the confirm button instead of calling the visit, so it ends in
        // the same listener as a click, Answer(2).
        layers.Add(Window, Decline, () => screen.Engine.Input.Press(ConfirmButton.Node));
    }

    /// <summary>
    /// Looked up at each use, so a press reaches the visit of the turn as it stands then.
    /// </summary>
    private ExpertVisit Visit => _screen.Turn.Experts;

    /// <summary>
    /// Invariant digits without separators: 1500 becomes "1500 G" whatever the system's language.
    /// </summary>
    public static string OfferLabel(long offer) => offer.ToString(CultureInfo.InvariantCulture) + " G";

    public void Open()
    {
        PanelMotion.SwingIn(Window, PanelMotion.AboutHorizontal, 0.25);
        SetButtons(true);
        foreach (var b in (Button[])[RaiseButton, LowerButton, ConfirmButton]) _screen.HoldOffButton(b, 0.25);
    }

    public void Show(long offer, string odds)
    {
        Amount.Value = OfferLabel(offer);
        Odds.Value = odds;
    }

    /// <summary>Confirmed: the window takes no more presses.</summary>
    public void Confirmed() => SetButtons(false);

    public void Fold() => PanelMotion.FoldAway(Window, PanelMotion.AboutHorizontal, 0.25);

    public void Hide() => Window.Active = false;

    /// <summary>Esc on the offer, once its buttons are live.</summary>
    private void Decline()
    {
        // Confirmed turns this button off, so Esc cannot decline an offer that was already
        // accepted.
        if (ConfirmButton.Interactable) Visit.Decline();
    }

    private void SetButtons(bool on) =>
        RaiseButton.Interactable = LowerButton.Interactable = ConfirmButton.Interactable = on;
}
