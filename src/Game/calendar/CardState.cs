namespace Ginsa.Game.Calendar;

/// <summary>The three card slots (type 0 = empty, filled at the next deal) and the card being played.</summary>
public sealed partial class CardState
{
    /// <summary>The last draw of a deal: type and days (a slot that held a card keeps it).</summary>
    public int Card, CardNo;
    public int Card_type;
    public int Card_No;
    public int Card_type0;
    public int Card_No0;
    public int Card_type1;
    public int Card_No1;
    public int Card_type2;
    public int Card_No2;

    public int TypeOfSlot(int slot) => slot switch { 0 => Card_type0, 1 => Card_type1, 2 => Card_type2, _ => throw Bad(slot) };
    public int DaysOfSlot(int slot) => slot switch { 0 => Card_No0, 1 => Card_No1, 2 => Card_No2, _ => throw Bad(slot) };

    public void SetSlot(int slot, int type, int days)
    {
        switch (slot)
        {
            case 0: Card_type0 = type; Card_No0 = days; break;
            case 1: Card_type1 = type; Card_No1 = days; break;
            case 2: Card_type2 = type; Card_No2 = days; break;
            default: throw Bad(slot);
        }
    }

    private static ArgumentOutOfRangeException Bad(int slot) => new(nameof(slot), slot, "card slots are 0, 1 and 2");
}
