using Ginsa.Engine;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Battle;

// The player's controls during a battle: the pace and the pause.
public sealed partial class BattleScript
{
    /// <summary>Steps the pace 0.5 → 0.1 → 0.001 → 1.2 → 0.5 and writes it straight to the save file.</summary>
    public void SpeedButton()
    {
        S.LogSpeed = LogSpeedCycle.Next(S.LogSpeed);
        try { Store.SaveToFile("LogSpeed", S.LogSpeed); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Engine.Platform.Log("the battle pace could not be saved: " + e.Message);
        }
        SpeedButton_Image();
    }

    public void SpeedButton_Image() => SpeedImage.Sprite = LogSpeedCycle.Picture(S.LogSpeed);

    /// <summary>Pause, or resume.</summary>
    public void AllStop()
    {
        Fight.AllStop();
        AllStopImage();
    }

    /// <summary>Pause only (the log window's button).</summary>
    public void AllStopWindow()
    {
        Fight.AllStopWindow();
        AllStopImage();
        StopButtonOBJ.DoPunchScale(new System.Numerics.Vector3(1.5f), 0.2, 3, 0);
    }

    private void AllStopImage()
    {
        bool paused = Fight.ALLSTOP == 1;
        StopImage.Sprite = paused ? ResourcePaths.PauseButtonPaused : ResourcePaths.PauseButtonRunning;
        PauseExplanation.Active = paused;
    }

    /// <summary>The one-time ×10 of the largest agility, if the start step has not made it yet.</summary>
    public void AttackOrder() => Fight.ScaleMaximumAgi();
}
