namespace Ginsa.Game.Battle;

/// <summary>What just happened in the fight, told to the stage together with the log line that says it, so
/// that a picture of the battle can act it out. Cues describe; nothing the stage does with them reaches the
/// fight.</summary>
public enum Cue
{
    /// <summary>Both sides have joined: who fights is known.</summary>
    SidesJoined,
    /// <summary>An adventurer attacks (a normal attack, a double attack's second blow, a counter).</summary>
    HeroStrikes,
    /// <summary>An adventurer casts <see cref="FightCue.Skill"/> (ヒール, スタン, ポイズン, 挑発).</summary>
    HeroCasts,
    /// <summary>A spell took hold on the target soldier (<see cref="FightCue.Skill"/> スタン or ポイズン).</summary>
    Afflicted,
    /// <summary>The target soldier's stun or poison wore off.</summary>
    AfflictionEnded,
    /// <summary>The target soldier resisted a spell.</summary>
    Resisted,
    /// <summary>The actor soldier is stunned and loses its turn.</summary>
    Stunned,
    /// <summary>An adventurer was healed to <see cref="FightCue.Amount"/> hit points.</summary>
    Healed,
    /// <summary>A soldier attacks an adventurer, or the wall when there is no target.</summary>
    SoldierStrikes,
    /// <summary>The target adventurer's defensive skill (<see cref="FightCue.Skill"/>) showed.</summary>
    HeroGuards,
    /// <summary>A blow on the target missed it (a soldier or an adventurer).</summary>
    Missed,
    /// <summary>The target took <see cref="FightCue.Amount"/> damage (poison when <see cref="FightCue.Skill"/> is ポイズン).</summary>
    Hit,
    SoldierFalls,
    SoldierLeaves,
    HeroFaints,
    HeroFlees,
    /// <summary>The archer tower shoots at the target soldier.</summary>
    TowerShoots,
    /// <summary>The wall took <see cref="FightCue.Amount"/> damage; the guild's wall HP is already lowered.</summary>
    WallHit,
    WallFalls,
    /// <summary>The army withdraws at the defense's time limit.</summary>
    ArmyWithdraws,
}

/// <summary>One cue with the fighters it concerns: the one acting and the one acted on.</summary>
public readonly record struct FightCue(Cue Cue, Fighter? Actor = null, Fighter? Target = null, long Amount = 0,
    Roster.Skill? Skill = null);
