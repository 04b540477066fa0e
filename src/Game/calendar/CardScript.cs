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
    private CalenderScript Calendar => Peer<CalenderScript>();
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

    public SaveKeys Keys() => new SaveKeys()
        .Value("Card", () => Card, v => Card = v, 0)
        .Value("CardNo", () => CardNo, v => CardNo = v, 0)
        .Value("Card_type", () => S.Card_type, v => S.Card_type = v, 0)
        .Value("Card_No", () => S.Card_No, v => S.Card_No = v, 0)
        .Value("Card_type0", () => S.Card_type0, v => S.Card_type0 = v, 0)
        .Value("Card_No0", () => S.Card_No0, v => S.Card_No0 = v, 0)
        .Value("Card_type1", () => S.Card_type1, v => S.Card_type1 = v, 0)
        .Value("Card_No1", () => S.Card_No1, v => S.Card_No1 = v, 0)
        .Value("Card_type2", () => S.Card_type2, v => S.Card_type2 = v, 0)
        .Value("Card_No2", () => S.Card_No2, v => S.Card_No2 = v, 0);

    public SaveParticipant Saved => new("cards", Keys());

    public void save() => Saved.Save(Store);

    public void load(List<string> problems) => Saved.Load(Store, problems);
}
