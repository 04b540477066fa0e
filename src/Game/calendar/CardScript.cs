/*
 * Keeps no card values of its own: the properties read and write the shared card state or the day
 * turn, so a change made here is seen there at once. Bind looks up the scene nodes and has to run
 * before the node, image and text fields are used, since they start as null. Save and Load both go
 * through Keys, which ties the stored names to the state's fields.
 */
using Ginsa.Engine;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Calendar;

/// <summary>The day-card controller: the three cards on the table and the card in play, as the day turn
/// (<see cref="DayTurn"/>) deals and plays them.</summary>
public sealed partial class CardScript : GameScript
{
    // Code names of the deal's state and of the day turn.
    public int Card { get => S.Card; set => S.Card = value; }
    public int CardNo { get => S.CardNo; set => S.CardNo = value; }
    public int LastCardType { get => Turn.LastCardType; set => Turn.LastCardType = value; }

    public Node CardOBJ = null!, UsedCardOBJ = null!, UsedCardNullOBJ = null!;
    public Image UsedCardImage = null!, UsedCardNoImage = null!;
    public Text UsedCardTitle = null!;

    public string Se01 = ResourcePaths.SeCard;

    private CardState S => State.Card;
    private CalendarScript Calendar => Peer<CalendarScript>();
    private DayTurn Turn => Calendar.Turn;

    protected internal override void Bind()
    {
        CardOBJ = Find("CardOBJ");
        UsedCardOBJ = Find("UsedCardOBJ");
        UsedCardNullOBJ = Find("UsedCardNullOBJ");
        UsedCardImage = Find<Image>("UsedCardImage");
        UsedCardNoImage = Find<Image>("UsedCardNoImage");
        UsedCardTitle = Find<Text>("UsedCardTitle");
    }

    /// <summary>
    /// Card and CardNo are the last draw, while Card_type and Card_No are the card in play, so the
    /// similar names must not be swapped. Each entry pairs a getter for saving with a setter for
    /// loading; a renamed key no longer matches values stored under the old name.
    /// </summary>
    public SaveKeys Keys() => new SaveKeys()
        .Value("Card", () => Card, v => Card = v, 0)
        .Value("CardNo", () => CardNo, v => CardNo = v, 0)
        .Value("Card_type", () => S.PlayedType, v => S.PlayedType = v, 0)
        .Value("Card_No", () => S.PlayedDays, v => S.PlayedDays = v, 0)
        .Value("Card_type0", () => S.Slot0Type, v => S.Slot0Type = v, 0)
        .Value("Card_No0", () => S.Slot0Days, v => S.Slot0Days = v, 0)
        .Value("Card_type1", () => S.Slot1Type, v => S.Slot1Type = v, 0)
        .Value("Card_No1", () => S.Slot1Days, v => S.Slot1Days = v, 0)
        .Value("Card_type2", () => S.Slot2Type, v => S.Slot2Type = v, 0)
        .Value("Card_No2", () => S.Slot2Days, v => S.Slot2Days = v, 0);

    public SaveParticipant Saved => new("cards", Keys());

    public void Save() => Saved.Save(Store);

    public void Load(List<string> problems) => Saved.Load(Store, problems);
}
