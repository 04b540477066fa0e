namespace Ginsa.Game.Calendar;

/// <summary>Who a day brings: the day codes 1 to 6 of the calendar's list ("CalenderList"); every other code
/// is a plain day.</summary>
public enum Visitor
{
    TrainingAgain = 1,
    OwnTraining = 2,
    Donation = 3,
    GoodDeed = 4,
    Expert = 5,
    GemGift = 6,
}

public static class DayCodes
{
    /// <summary>The visitor a day code brings, or null on a plain day.</summary>
    public static Visitor? VisitorOf(int code) => code is >= (int)Visitor.TrainingAgain and <= (int)Visitor.GemGift ? (Visitor)code : null;
}
