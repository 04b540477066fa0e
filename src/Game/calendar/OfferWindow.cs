using System.Globalization;
using Ginsa.Engine;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Calendar;

/// <summary>The specialists' offer window on the calendar screen: raise, lower and confirm, each an answer
/// to the visit (<see cref="SpecialistVisit"/>); Esc sends the specialist away with nothing.</summary>
public sealed class OfferWindow
{
    public Node event05a01_OBJ = null!;
    public Text event05aMoneytxt = null!;
    public Button event05a_ButtonUP = null!, event05a_ButtonDown = null!, event05a_ButtonClose = null!;

    private readonly CalenderScript _screen;

    public OfferWindow(CalenderScript screen, DismissLayers layers)
    {
        _screen = screen;
        var scene = screen.Scene;
        event05a01_OBJ = scene.Require("event05a01_OBJ");
        event05aMoneytxt = scene.Require("event05aMoneytxt").Require<Text>();
        event05a_ButtonUP = scene.Require("event05a_ButtonUP").Require<Button>();
        event05a_ButtonDown = scene.Require("event05a_ButtonDown").Require<Button>();
        event05a_ButtonClose = scene.Require("event05a_ButtonClose").Require<Button>();
        event05a_ButtonUP.AddListener(() => Visit.event05aUpDownClose(0));
        event05a_ButtonDown.AddListener(() => Visit.event05aUpDownClose(1));
        event05a_ButtonClose.AddListener(() => Visit.event05aUpDownClose(2));
        layers.Add(event05a01_OBJ, Decline, () => screen.Engine.Input.Tap(event05a_ButtonClose.Node));
    }

    private SpecialistVisit Visit => _screen.Turn.Specialists;

    public static string OfferLabel(long offer) => offer.ToString(CultureInfo.InvariantCulture) + " G";

    public void Open()
    {
        PanelMotion.SwingIn(event05a01_OBJ, PanelMotion.AboutHorizontal, 0.25);
        SetButtons(true);
        foreach (var b in (Button[])[event05a_ButtonUP, event05a_ButtonDown, event05a_ButtonClose]) _screen.HoldOffButton(b, 0.25);
    }

    public void Show(long offer) => event05aMoneytxt.Value = OfferLabel(offer);

    /// <summary>Confirmed: the window takes no more presses.</summary>
    public void Confirmed() => SetButtons(false);

    public void Fold() => PanelMotion.FoldAway(event05a01_OBJ, PanelMotion.AboutHorizontal, 0.25);

    public void Hide() => event05a01_OBJ.Active = false;

    /// <summary>Esc on the offer, once its buttons are live.</summary>
    private void Decline()
    {
        if (event05a_ButtonClose.Interactable) Visit.Decline();
    }

    private void SetButtons(bool on) =>
        event05a_ButtonUP.Interactable = event05a_ButtonDown.Interactable = event05a_ButtonClose.Interactable = on;
}
