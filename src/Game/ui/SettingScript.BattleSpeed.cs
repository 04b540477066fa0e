using Ginsa.Engine;
using Ginsa.Game.Battle;

namespace Ginsa.Game.Ui;

/// <summary>The settings window's battle speed: the speed every battle day starts with, or the last one's.</summary>
public sealed partial class SettingScript
{
    public const string LastSpeedLabel = "前回のまま";

    private Text? _battleSpeedLabel;

    private void BindBattleSpeed()
    {
        if (Scene.Find("BattleSpeedButton") is not { } button) return;
        _battleSpeedLabel = button.Require<Text>("Label");
        button.Require<Button>().AddListener(BattleSpeedButton);
        ShowBattleSpeed();
    }

    /// <summary>前回のまま → ×1 → ×2 → ×4 → 最速 → 前回のまま; saved with the next full save.</summary>
    public void BattleSpeedButton()
    {
        State.Setting.BattleSpeed = (Math.Clamp(State.Setting.BattleSpeed, 0, 4) + 1) % 5;
        ShowBattleSpeed();
    }

    public static string BattleSpeedText(int setting) =>
        setting is >= 1 and <= 4 ? LogSpeedCycle.Labels[setting - 1] : LastSpeedLabel;

    private void ShowBattleSpeed()
    {
        if (_battleSpeedLabel is not null) _battleSpeedLabel.Value = BattleSpeedText(State.Setting.BattleSpeed);
    }
}
