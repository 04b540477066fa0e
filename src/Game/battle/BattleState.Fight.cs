namespace Ginsa.Game.Battle;

public sealed partial class BattleState
{
    /// <summary>The pace of the opening force-status sequence, derived from LogSpeed at each battle start.</summary>
    public float LogSpeedStart = 0.5f;
}
