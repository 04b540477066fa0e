/*
 * Gathers the code-name tables of the game's separate owners into one fixed list, so that code
 * looking for a name has a single place to start from.
 */
using Ginsa.Game.Ads;
using Ginsa.Game.Battle;
using Ginsa.Game.Calendar;
using Ginsa.Game.Economy;
using Ginsa.Game.Frame;
using Ginsa.Game.Input;
using Ginsa.Game.Roster;
using Ginsa.Game.Settings;
using Ginsa.Game.Shell;
using Ginsa.Game.Sound;

namespace Ginsa.Game.App;

/// <summary>Every code-name table of the game, one per owner: all that the automation console can reach.</summary>
public static class GameCodeNames
{
    /// <summary>
    /// Filled once when the class initialises, not on each read. A new owner's table has to be
    /// added here to be part of the list.
    /// </summary>
    public static IReadOnlyList<CodeNameTable> All { get; } =
    [
        AppCodeNames.Home, FrameCodeNames.LogWindow,
        CalendarCodeNames.Calendar, CalendarCodeNames.Card,
        MemberCodeNames.Member, InputCodeNames.NameEntry,
        EconomyCodeNames.Guild, EconomyCodeNames.Quest,
        BattleCodeNames.Battle,
        SettingsCodeNames.Setting, SoundCodeNames.Audio, SoundCodeNames.Effects, InputCodeNames.Help, AdsCodeNames.RewardedAd, AdsCodeNames.BannerAd,
    ];
}
