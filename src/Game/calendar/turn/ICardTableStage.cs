namespace Ginsa.Game.Calendar;

/// <summary>What a day turn shows on the card table: the card controller on the calendar screen; nothing
/// headless.</summary>
public interface ICardTableStage
{
    /// <summary>The cards are about to be dealt afresh: the table is cleared.</summary>
    void ClearTable();

    /// <summary>The three cards are on the table.</summary>
    void FitTable();

    /// <summary>The card of <paramref name="slot"/> was pressed: it leaves the table (the slot is already empty).</summary>
    void ShowPlayed(int slot);

    /// <summary>Slot <paramref name="slot"/> holds its card (a kept one or the new draw): show it.</summary>
    void ShowDealt(int slot);

    /// <summary>The calendar begins to advance: the card table is shown.</summary>
    void ShowTable();

    /// <summary>The played card leaves the table.</summary>
    void PlayedCardLeaves();
}
