/*
 * Lets callers write state.Setting instead of state.Group<SettingState>(): each property looks its
 * group up by type on every read and keeps no copy here.
 */
using Ginsa.Game.Shell;

namespace Ginsa.Game.Ui;

/// <summary>The run's state groups of this folder, by name: <c>state.Setting</c>.</summary>
public static class UiGroups
{
    extension(GameState state)
    {
        public SettingState Setting => state.Group<SettingState>();
        public AudioState Audio => state.Group<AudioState>();
        public SeState Se => state.Group<SeState>();
        public HelpState Help => state.Group<HelpState>();
        public RewardedAdState RewardedAd => state.Group<RewardedAdState>();
        public MainWindowState MainWindow => state.Group<MainWindowState>();
    }
}
