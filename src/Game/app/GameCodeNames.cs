using Ginsa.Game.Battle;
using Ginsa.Game.Calendar;
using Ginsa.Game.Economy;
using Ginsa.Game.Roster;
using Ginsa.Game.Shell;
using Ginsa.Game.Ui;

namespace Ginsa.Game.App;

/// <summary>Every code-name table of the game, one per owner: all that the automation console can reach.</summary>
public static class GameCodeNames
{
    public static IReadOnlyList<CodeNameTable> All { get; } =
    [
        AppCodeNames.Home, UiCodeNames.MainWindow,
        CalendarCodeNames.Calendar, CalendarCodeNames.Card,
        MemberCodeNames.Member, UiCodeNames.NameEntry,
        EconomyCodeNames.Guild, EconomyCodeNames.Quest,
        BattleCodeNames.Battle,
        UiCodeNames.Setting, UiCodeNames.Audio, UiCodeNames.Help, UiCodeNames.RewardedAd, UiCodeNames.BannerAd,
    ];
}
