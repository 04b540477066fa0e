using System.Globalization;

namespace Ginsa.Game.Roster;

/// <summary>How an adventurer's fatigue and condition read wherever they are shown (card, roster table,
/// wide panel): one number, one meaning.</summary>
public static class MemberFigures
{
    /// <summary>Fatigue as a share of the 10000 at which retirement begins to threaten.</summary>
    public static string Fatigue(int fatigue) => (fatigue / 100).ToString(CultureInfo.InvariantCulture) + " %";

    public static string Condition(int condition) => condition.ToString(CultureInfo.InvariantCulture) + "/ 10";
}
