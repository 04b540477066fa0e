/*
 * Pins down the battle numbers that follow from plain inputs: the size and time limit of an enemy
 * detachment, soldier stats, the log speed button, and what a fallen wall costs the guild. The
 * checks call static rules directly, with no game running and no random source, so expected values
 * are exact. In the detachment test each result feeds the next call: wins give the kind, kind and
 * wins give the soldiers, soldiers give the time limit. Most rows sit on a rounding step, a cap or
 * a floor, where a changed comparison would show first.
 */
using Ginsa.Game.Battle;

namespace Ginsa.Game.Tests.Battle;

public class ForceAndPaceTests
{
    [Theory]
    // wins, attack, weak, last row → kind, soldiers, time limit
    [InlineData(1, false, Expedition.None, 10, 1, 5, 600)]     // kind 0 raised to 1; (1 − 1) × 10 = 0 raised to 5
    [InlineData(9, true, Expedition.None, 10, 4, 25, 1000)]    // 3 + 1; (9 − 4) × 5
    [InlineData(30, false, Expedition.Weakened, 20, 10, 74, 1980)] // 200 × 0.37
    [InlineData(30, false, Expedition.Failed, 20, 10, 200, 4500)]
    [InlineData(30, true, Expedition.Weakened, 20, 11, 95, 2400)]  // weakening only helps the defense
    [InlineData(60, false, Expedition.None, 8, 8, 520, 10900)] // kind capped at the last row
    [InlineData(0, false, Expedition.None, 10, 1, 5, 600)]     // after the calendar reset
    public void Detachment_from_the_win_count(int wins, bool attack, Expedition weak, int lastRow, int kind, int soldiers, long maxLog)
    {
        // The kind is a third of the wins rounded down, plus 1 in an attack, kept between 1 and
        // the last row. The time limit is 500 + 20 per soldier: 74 soldiers give 500 + 1480 =
        // 1980.
        int k = EnemyForce.DetachmentKind(wins, attack, lastRow);
        Assert.Equal(kind, k);
        int n = EnemyForce.SoldierCount(wins, k, attack, weak);
        Assert.Equal(soldiers, n);
        Assert.Equal(maxLog, EnemyForce.TimeLimit(n));
    }

    [Theory]
    [InlineData(100, 1.0f, 100)]
    [InlineData(100, 1.2f, 120)]
    [InlineData(100, 1.1999f, 119)]
    public void Soldier_stat_truncates_the_product(long value, float draw, long stat) =>
        Assert.Equal(stat, EnemyForce.SoldierStat(value, draw));

    [Fact]
    public void Speed_cycle_returns_after_four_presses_with_its_pictures()
    {
        float s = 0.5f;
        var seen = new List<(float, string)>();
        // Each press starts from the speed the last one returned, so the fourth must land back on
        // the starting 0.5.
        for (int k = 0; k < 4; k++) { s = LogSpeedCycle.Next(s); seen.Add((s, LogSpeedCycle.Picture(s))); }
        Assert.Equal(new[]
        {
            (0.1f, "SpeedButton/Speed_3"), (0.001f, "SpeedButton/Speed_4"),
            (1.2f, "SpeedButton/Speed_1"), (0.5f, "SpeedButton/Speed_2"),
        }, seen);
        // A speed outside the four steps goes to 0.5, yet shows the picture that belongs to 1.2.
        Assert.Equal(0.5f, LogSpeedCycle.Next(0.3f));
        Assert.Equal("SpeedButton/Speed_1", LogSpeedCycle.Picture(0.3f));
    }

    [Theory]
    [InlineData(0.001f, 0.2f)]
    [InlineData(0.1f, 0.5f)]
    [InlineData(0.5f, 1.2f)]
    [InlineData(1.2f, 1.2f)]
    [InlineData(0.7f, 0.5f)]   // any other speed keeps the current opening pace
    public void Opening_pace(float speed, float pace) => Assert.Equal(pace, LogSpeedCycle.OpeningPace(speed, 0.5f));

    [Theory]
    [InlineData(7, 3, false)]   // 7 div 2 = 3 is not below 3
    [InlineData(1, 1, true)]
    [InlineData(4, 3, true)]
    public void Wall_fall_penalty_applies_below_half_the_wins(int wins, int lv, bool applies) =>
        Assert.Equal(applies, WallFallPenalty.Applies(wins, lv));

    [Theory]
    [InlineData(1, false)]   // a fallen wall never takes the guild to level 0
    [InlineData(2, true)]
    public void Guild_level_floor(int lv, bool drops) => Assert.Equal(drops, WallFallPenalty.LevelCanDrop(lv));

    [Theory]
    [InlineData(15, 10, 14)]
    [InlineData(11, 10, null)]   // 10 is not above 10
    [InlineData(15, 14, null)]
    [InlineData(100, 10, 90)]
    [InlineData(19, 5, 18)]      // 1.9 → 1
    [InlineData(5, 0, 4)]        // 0.5 → at least 1
    public void Population_loss(int population, int menberNo, int? after) =>
        Assert.Equal(after, WallFallPenalty.PopulationAfterLoss(population, menberNo));
}
