using Ginsa.Engine;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Battle;

// The player's controls during a battle, there from the first second: the pace, the pause, and their keys.
public sealed partial class BattleScript
{
    public const string FasterKey = "OemPlus", FasterPadKey = "Add", SlowerKey = "OemMinus", SlowerPadKey = "Subtract",
        PauseKey = "P";

    /// <summary>Steps the pace 0.5 → 0.1 → 0.001 → 1.2 → 0.5 and writes it straight to the save file.</summary>
    public void CycleSpeed() => SetSpeed(LogSpeedCycle.Next(S.LogSpeed));

    /// <summary>One pace faster (+1) or slower (−1), as the + and − keys do.</summary>
    public void SpeedStep(int direction) => SetSpeed(LogSpeedCycle.Step(S.LogSpeed, direction));

    private void SetSpeed(float speed)
    {
        if (speed == S.LogSpeed) return;
        S.LogSpeed = speed;
        try { Store.SaveToFile("LogSpeed", S.LogSpeed); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Engine.Platform.Log("the battle pace could not be saved: " + e.Message);
        }
        ShowSpeed();
    }

    public void ShowSpeed()
    {
        SpeedImage.Sprite = LogSpeedCycle.Picture(S.LogSpeed);
        string label = LogSpeedCycle.Label(S.LogSpeed);
        SpeedLabel.Value = label;
        SpeedControl.Require<Button>().Tooltip = "戦闘の速さ：" + label + "（クリックで ×1 → ×2 → ×4 → 最速）　+ / − キーでも変わります";
    }

    /// <summary>Pause, or resume.</summary>
    public void TogglePause()
    {
        Fight.TogglePause();
        ShowPause();
    }

    /// <summary>Pause only (the log window's button).</summary>
    public void PauseFromLog()
    {
        Fight.Pause();
        ShowPause();
        PauseControl.DoPunchScale(new System.Numerics.Vector3(1.5f), 0.2, 3, 0);
    }

    private void ShowPause()
    {
        bool paused = Fight.Paused;
        StopImage.Sprite = paused ? ResourcePaths.PauseButtonPaused : ResourcePaths.PauseButtonRunning;
        PauseExplanation.Active = paused;
    }

    /// <summary>The battle's own keys; the screenshot key and the list keys stay with the keyboard controller.</summary>
    private void ControlKeys()
    {
        var input = Engine.Input;
        if (input.GetKeyDown(FasterKey) || input.GetKeyDown(FasterPadKey)) SpeedStep(1);
        if (input.GetKeyDown(SlowerKey) || input.GetKeyDown(SlowerPadKey)) SpeedStep(-1);
        if (input.GetKeyDown(PauseKey)) TogglePause();
        if (input.GetKeyDown(ResolveKey)) ResolveButton();
        // Over the log the keyboard controller scrolls it already; elsewhere these keys are the log's.
        // PERF: the context (lookups and a hit test) only when a key came, not in every frame of a battle.
        if (!input.AnyKeyDown || Peer<Ui.KeyboardScript>().Context().ScrollUnderPointer) return;
        if (input.GetKeyDown("Up")) _logView.ScrollRows(-1);
        if (input.GetKeyDown("Down")) _logView.ScrollRows(1);
        if (input.GetKeyDown("PageUp")) _logView.Page(-1);
        if (input.GetKeyDown("PageDown")) _logView.Page(1);
        if (input.GetKeyDown("Home")) _logView.ToTop();
        if (input.GetKeyDown("End")) _logView.ToBottom();
    }
}
