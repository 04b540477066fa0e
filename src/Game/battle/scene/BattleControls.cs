using System.Numerics;
using Ginsa.Engine;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Battle;

/// <summary>The player's controls during a battle, there from the first second: the pace, the pause, the
/// resolve button (their keys are the keyboard's table's, which calls these).</summary>
public sealed class BattleControls
{
    private readonly Behaviour _owner;
    private readonly BattleFight _fight;
    private readonly BattleState _s;
    private readonly Node _speed, _pause, _logPause, _pauseExplanation;
    private readonly Image _speedImage, _pauseImage;
    private readonly Text _speedLabel;

    /// <param name="owner">Whose delayed calls the buttons' motions are.</param>
    /// <param name="resolve">Runs the rest of the battle at once.</param>
    public BattleControls(Behaviour owner, BattleFight fight, Action resolve)
    {
        (_owner, _fight, _s) = (owner, fight, fight.State.Battle);
        var scene = owner.Scene;
        _speed = scene.Require("SpeedButton");
        _pause = scene.Require("StopButton");
        _logPause = scene.Require("LogStopButton");
        _pauseExplanation = scene.Require("PauseExplanation");
        _speedImage = _speed.Require<Image>();
        _pauseImage = _pause.Require<Image>();
        _speedLabel = scene.Require("SpeedLabel").Require<Text>();
        _speed.Require<Button>().AddListener(CycleSpeed);
        _pause.Require<Button>().AddListener(TogglePause);
        _logPause.Require<Button>().AddListener(PauseFromLog);
        scene.Require("ResolveButton").Require<Button>().AddListener(resolve);
    }

    /// <summary>The log's pause button, shown from the start.</summary>
    public void ShowLogPause() => _logPause.Active = true;

    /// <summary>Steps the pace 0.5 → 0.1 → 0.001 → 1.2 → 0.5 and writes it straight to the save file.</summary>
    public void CycleSpeed() => SetSpeed(LogSpeedCycle.Next(_s.LogSpeed));

    /// <summary>One pace faster (+1) or slower (−1), as the + and − keys do.</summary>
    public void SpeedStep(int direction) => SetSpeed(LogSpeedCycle.Step(_s.LogSpeed, direction));

    private void SetSpeed(float speed)
    {
        if (speed == _s.LogSpeed) return;
        _s.LogSpeed = speed;
        var engine = _owner.Engine;
        try { engine.Save.SaveToFile("LogSpeed", _s.LogSpeed); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            engine.Platform.Log("the battle pace could not be saved: " + e.Message);
        }
        ShowSpeed();
    }

    public void ShowSpeed()
    {
        _speedImage.Sprite = LogSpeedCycle.Picture(_s.LogSpeed);
        string label = LogSpeedCycle.Label(_s.LogSpeed);
        _speedLabel.Value = label;
        _speed.Require<Button>().Tooltip = "戦闘の速さ：" + label + "（クリックで ×1 → ×2 → ×4 → 最速）　+ / − キーでも変わります";
    }

    /// <summary>Pause, or resume.</summary>
    public void TogglePause()
    {
        _fight.TogglePause();
        ShowPause();
    }

    /// <summary>Pause only (the log window's button).</summary>
    public void PauseFromLog()
    {
        _fight.Pause();
        ShowPause();
        _pause.DoPunchScale(new Vector3(1.5f), 0.2, 3, 0);
    }

    private void ShowPause()
    {
        bool paused = _fight.Paused;
        _pauseImage.Sprite = paused ? ResourcePaths.PauseButtonPaused : ResourcePaths.PauseButtonRunning;
        _pauseExplanation.Active = paused;
    }

    /// <summary>The fight begins: a small lift of the pace and pause buttons says so.</summary>
    public void Lift()
    {
        foreach (var button in new[] { _pause, _speed })
        {
            var rest = button.LocalPosition;
            button.DoLocalMove(rest with { Z = 10 }, 0.2);
            _owner.Invoke(() => button.DoLocalMove(rest, 0.2), 0.2);
        }
    }

}
