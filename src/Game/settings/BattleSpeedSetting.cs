using Ginsa.Engine;
using Ginsa.Game.Battle;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Settings;

/// <summary>The settings window's battle speed: the speed every battle day starts with, or the last one's.</summary>
public sealed class BattleSpeedSetting
{
    public const string LastSpeedLabel = "前回のまま";

    private readonly Text _label;
    private readonly SettingState _setting;

    public BattleSpeedSetting(Node button, SettingState setting)
    {
        _setting = setting;
        _label = button.Require<Text>("Label");
        button.Require<Button>().AddListener(Next);
        Show();
    }

    /// <summary>前回のまま → ×1 → ×2 → ×4 → 最速 → 前回のまま; saved with the next full save.</summary>
    public void Next()
    {
        _setting.BattleSpeed = (Math.Clamp(_setting.BattleSpeed, 0, 4) + 1) % 5;
        Show();
    }

    public static string BattleSpeedText(int setting) =>
        setting is >= 1 and <= 4 ? LogSpeedCycle.Labels[setting - 1] : LastSpeedLabel;

    public void Show() => _label.Value = BattleSpeedText(_setting.BattleSpeed);
}
