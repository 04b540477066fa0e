using System.Globalization;
using System.Numerics;
using Ginsa.Engine;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Calendar;

public sealed partial class CardTable
{
    public const string ButtonPrefix = "Card_Button_";
    public const float CardScale = 0.4f;
    /// <summary>A blocked card is dimmed but stays opaque: the table must not show through it.</summary>
    public static readonly Rgba BlockedTint = new(0.72f, 0.72f, 0.72f, 1f);

    /// <summary>Where slot n lies, and its rotation before and after the deal.</summary>
    public static (Vector3 Position, Vector3 From, Vector3 To) SlotPlace(int n) => n switch
    {
        0 => (new(-400, 0, -70), new(30, -20, 0), new(5, -20, 0)),
        1 => (new(0, 0, 0), new(30, 0, 0), new(5, 0, 0)),
        2 => (new(400, 0, -70), new(30, 20, 0), new(5, 20, 0)),
        _ => throw new ArgumentOutOfRangeException(nameof(n), n, "card slots are 0, 1 and 2"),
    };


    /// <summary>Deals the card of slot <paramref name="n"/>. A slot that holds a card keeps it; an empty one
    /// takes the new draw.</summary>
    public void AdvanceStrip(int n) => Turn.Deal(n);

    /// <summary>The card of slot <paramref name="n"/> comes onto the table, turning into place.</summary>
    public void ShowDealt(int n)
    {
        // A slot shows one card: a deal that finds the slot's card already on the table (the table was
        // dealt again while a card was in play) replaces it instead of stacking a second one on it.
        FindCard(n)?.Destroy();
        var card = Engine.Resources.LoadTemplate("Prefabs/SingleCard");
        _table.AddChild(card);
        card.LocalScale = new Vector3(CardScale, CardScale, CardScale);
        var (pos, from, to) = SlotPlace(n);
        card.LocalPosition = pos;
        card.LocalRotation = from;
        card.DoLocalRotate(to, 0.25);
        card.Require<Image>().Sprite = ResourcePaths.CardFace((int)S.TypeOfSlot(n));
        card.Require<Image>("CardNo").Sprite = ResourcePaths.CardDays(S.DaysOfSlot(n));
        card.Require<Text>("CardTitle").Value = TypeTitle(S.TypeOfSlot(n));
        card.DoLocalMoveY(0, 0.2);
        card.Name = ButtonPrefix + n.ToString(CultureInfo.InvariantCulture);
        int slot = n;
        var button = card.Require<Button>();
        button.Tooltip = CalendarTooltips.Card(S.TypeOfSlot(n), S.DaysOfSlot(n), n + 1);
        button.DisabledTint = BlockedTint;
        button.AddListener(() => PlayCard(slot));
    }

    /// <summary>Takes the three cards off the table before a new deal.</summary>
    public void ClearTable()
    {
        for (int n = 0; n < 3; n++) FindCard(n)?.Destroy();
    }

    /// <summary>Sizes the card area to the window.</summary>
    public void FitTable()
    {
        var (width, height) = Service<IScreenSize>().ScreenSize;
        float s = CardAreaScale(width, height);
        _table.LocalScale = new Vector3(s, s, 1);
        _usedCardNullOBJ.LocalScale = new Vector3(s, s, 1);
    }

    /// <summary>Wider screens show bigger cards; a zero height (a minimised window) counts as the narrowest.</summary>
    public static float CardAreaScale(float width, float height) =>
        height <= 0 ? 1f : Math.Clamp(width / height * 2, 1f, 1.4f);

    /// <summary>Lets the three card buttons accept presses (never while the resources are damaged), or blocks
    /// them. Cards not yet dealt are skipped.</summary>
    public void TakePresses(bool on)
    {
        for (int n = 0; n < 3; n++)
            if (FindCard(n)?.Get<Button>() is { } b) b.Interactable = on && State.Home.ResourceDamage is null;
    }

    public Node? FindCard(int n) => _table.FindChild(ButtonPrefix + n.ToString(CultureInfo.InvariantCulture));
}
