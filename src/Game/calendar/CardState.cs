using Ginsa.Game.Roster;

namespace Ginsa.Game.Calendar;

/// <summary>The three card slots (an empty one is filled at the next deal) and the card being played.</summary>
public sealed class CardState
{
    /// <summary>The last draw of a deal: type and days (a slot that held a card keeps it).</summary>
    public CardType Card;
    public int CardNo;
    public CardType PlayedType;
    public int PlayedDays;
    public CardType Slot0Type;
    public int Slot0Days;
    public CardType Slot1Type;
    public int Slot1Days;
    public CardType Slot2Type;
    public int Slot2Days;

    public CardType TypeOfSlot(int slot) => slot switch { 0 => Slot0Type, 1 => Slot1Type, 2 => Slot2Type, _ => throw Bad(slot) };
    public int DaysOfSlot(int slot) => slot switch { 0 => Slot0Days, 1 => Slot1Days, 2 => Slot2Days, _ => throw Bad(slot) };

    public void SetSlot(int slot, CardType type, int days)
    {
        switch (slot)
        {
            case 0: Slot0Type = type; Slot0Days = days; break;
            case 1: Slot1Type = type; Slot1Days = days; break;
            case 2: Slot2Type = type; Slot2Days = days; break;
            default: throw Bad(slot);
        }
    }

    private static ArgumentOutOfRangeException Bad(int slot) => new(nameof(slot), slot, "card slots are 0, 1 and 2");
}
