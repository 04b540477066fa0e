using Ginsa.Engine;
using Ginsa.Game.Roster;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Calendar;

/// <summary>The day-card controller: the card table (the three cards, its size, depth and visibility) and
/// the card in play, as the day turn (<see cref="DayTurn"/>) deals and plays them and the calendar asks.</summary>
public sealed partial class CardTable : GameScript, ICardTableStage
{
    // Code names of the deal's state and of the day turn.
    public CardType Card { get => S.Card; set => S.Card = value; }
    public int CardNo { get => S.CardNo; set => S.CardNo = value; }
    public CardType LastCardType { get => Turn.LastCardType; set => Turn.LastCardType = value; }

    private Node _usedCardOBJ = null!, _usedCardNullOBJ = null!;
    private Image _usedCardImage = null!, _usedCardNoImage = null!;
    private Text _usedCardTitle = null!;

    public string Se01 = ResourcePaths.SeCard;

    private Node _table = null!;

    private CardState S => State.Card;
    private CalendarScreen Calendar => Peer<CalendarScreen>();
    private DayTurn Turn => Calendar.Turn;

    protected internal override void Bind()
    {
        _table = Find("CardOBJ");
        _usedCardOBJ = Find("UsedCardOBJ");
        _usedCardNullOBJ = Find("UsedCardNullOBJ");
        _usedCardImage = Find<Image>("UsedCardImage");
        _usedCardNoImage = Find<Image>("UsedCardNoImage");
        _usedCardTitle = Find<Text>("UsedCardTitle");
    }

    // ----- the table's place on the calendar screen -----

    /// <summary>Local z of the table while a day lands: drawn behind the event overlay and the figures.</summary>
    private const float PushedBackZ = 500;

    public bool TableShown => _table.Active;

    public void ShowTable() => _table.Active = true;

    public void HideTable() => _table.Active = false;

    /// <summary>The table moves back to <see cref="PushedBackZ"/> in <paramref name="seconds"/>.</summary>
    public void PushTableBack(double seconds) => _table.DoLocalMove(_table.LocalPosition with { Z = PushedBackZ }, seconds);

    /// <summary>The table is shown and comes forward from <see cref="PushedBackZ"/> in <paramref name="seconds"/>.</summary>
    public void BringTableForward(double seconds)
    {
        _table.LocalPosition = _table.LocalPosition with { Z = PushedBackZ };
        _table.Active = true;
        _table.DoLocalMove(_table.LocalPosition with { Z = 0 }, seconds);
    }

    /// <summary>The table stands in front at once.</summary>
    public void PutTableInFront() => _table.LocalPosition = _table.LocalPosition with { Z = 0 };

    /// <summary>Keeps the table's place drawn just before <paramref name="overlay"/> while the table is pushed
    /// back in a turn under way, and just before the played card's place otherwise (all three siblings: each
    /// place is where its arrangement puts the card inside it).</summary>
    public void KeepTableDepth(bool turnUnderWay, Node overlay)
    {
        var table = _table.Parent!;
        bool behind = _table.LocalPosition.Z >= PushedBackZ / 2 && turnUnderWay;
        var anchor = behind ? overlay : _usedCardNullOBJ.Parent!;
        if (anchor.Parent != table.Parent) return;
        int current = table.SiblingIndex, target = anchor.SiblingIndex;
        if (current == target - 1) return;
        table.SetSiblingIndex(current < target ? target - 1 : target);
    }

    public void Save() => CalendarSave.Cards(S).Save(Store);

    public void Load(List<string> problems) => CalendarSave.Cards(S).Load(Store, problems);
}
