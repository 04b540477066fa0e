/*
 * Checks the introduction's script as data, without a running game: TutorialSteps.At gives a
 * step's lines, gifts, picture and movement, Next gives its successor, and OwedOnFinish gives what
 * an early finish still has to pay. The gifts on steps 11 and 12 and the amounts owed must be
 * changed together, or a player who skips would get too much or too little.
 */
using System.Numerics;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Tests.Ui;

public class TutorialStepsTests
{
    // step, next step, clears the log, number of lines, money, GEM
    [Theory]
    [InlineData(0, 1, false, 1, 0, 0)]
    [InlineData(1, 2, false, 2, 0, 0)]
    [InlineData(2, 3, true, 2, 0, 0)]
    [InlineData(3, 4, true, 2, 0, 0)]
    [InlineData(8, 9, true, 1, 0, 0)]
    [InlineData(11, 12, true, 1, 1000, 0)]
    [InlineData(12, 13, true, 1, 0, 30)]
    [InlineData(14, 15, true, 1, 0, 0)]
    [InlineData(15, 16, true, 1, 0, 0)]
    [InlineData(21, 22, true, 3, 0, 0)]
    [InlineData(24, 25, true, 2, 0, 0)]
    public void Steps_advance_as_written(int step, int next, bool clears, int lines, long money, long gem)
    {
        var s = TutorialSteps.At(step)!;
        Assert.Equal(step, s.No);
        Assert.Equal(next, TutorialSteps.Next(step));
        Assert.Equal(clears, s.Clear);
        Assert.Equal(lines, s.Lines.Length);
        Assert.Equal((money, gem), (s.GiftMoney, s.GiftGem));
    }

    [Fact]
    public void Every_step_from_0_to_24_exists_and_25_shows_nothing_then_finishes()
    {
        // A missing step gives a null number here and so fails the comparison, instead of stopping
        // the loop with an exception.
        for (int i = 0; i < 25; i++) Assert.Equal(i, TutorialSteps.At(i)?.No);
        Assert.Null(TutorialSteps.At(25));
        Assert.Equal(TutorialSteps.Finished, TutorialSteps.Next(25));
    }

    [Fact]
    public void Only_step_14_waits_for_the_recruit_and_uses_yellow()
    {
        // Collects the steps that either wait or have a colour other than 0; as just one may
        // remain, a second step with either trait fails the test.
        var waiting = Enumerable.Range(0, 25).Select(i => TutorialSteps.At(i)!).Where(s => s.WaitsForRecruit || s.Colour != 0);
        var s14 = Assert.Single(waiting);
        Assert.Equal((14, LogColour.Yellow), (s14.No, s14.Colour));
    }

    [Fact]
    public void Pictures_and_moves_are_where_the_script_puts_them()
    {
        Assert.Equal("Chara/Chara_A_01", TutorialSteps.At(0)!.Picture);
        Assert.Equal("Chara/Chara_A_02", TutorialSteps.At(3)!.Picture);
        Assert.Equal(new Vector3(170, -950, -800), TutorialSteps.At(2)!.MoveTo);
        Assert.Equal(new Vector3(170, -1100, -800), TutorialSteps.At(15)!.MoveTo);
        Assert.True(TutorialSteps.At(15)!.ShowsBoard);
        // The first line of step 3 consists of the assistant's name alone, so Say must return
        // exactly the name it is given.
        Assert.Equal("ミナ", TutorialSteps.Say(TutorialSteps.At(3)!.Lines[0], "ミナ"));
    }

    /// <summary>
    /// A step's gift counts as given once that step is reached: at 10 both are owed, at 11 only the
    /// 30 GEM, and from 12 on nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 1000, 30)]
    [InlineData(10, 1000, 30)]
    [InlineData(11, 0, 30)]
    [InlineData(12, 0, 0)]
    [InlineData(25, 0, 0)]
    public void Finishing_gives_what_the_steps_have_not_given(int step, long money, long gem) =>
        Assert.Equal((money, gem), TutorialSteps.OwedOnFinish(step));

    /// <summary>A landscape window puts the GEM counter at the top band's right end and the menu in the middle: no
    /// step says "upper right" or "the lower part" there, and each that does in portrait says it unchanged.</summary>
    [Fact]
    public void Landscape_lines_name_the_places_a_landscape_window_shows()
    {
        for (int i = 0; i < TutorialSteps.LastStep; i++)
        {
            var step = TutorialSteps.At(i)!;
            string landscape = string.Concat(step.LinesFor(landscape: true));
            Assert.DoesNotContain("右上", landscape);
            Assert.DoesNotContain("下部", landscape);
            // In portrait the very same array must come back, not an equal copy, which shows that
            // the lines pass through unchanged.
            Assert.Same(step.Lines, step.LinesFor(landscape: false));
        }
        Assert.Equal(["　右上のGEMボタンから冒険者を募れます"], TutorialSteps.At(TutorialSteps.RecruitStep)!.LinesFor(landscape: false));
        // Step 18 speaks of the lower part in portrait, so its landscape line has to name the
        // middle instead.
        Assert.Equal(["「次は中央に並んでいるメニューに関してです」"], TutorialSteps.At(18)!.LinesFor(landscape: true));
    }
}
