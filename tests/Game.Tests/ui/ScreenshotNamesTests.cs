/*
 * Checks how a screenshot's file name is made from the time and kept free of clashes, using a
 * fixed time and a predicate in place of the disk.
 */
using Ginsa.Game.Input;


namespace Ginsa.Game.Tests.Ui;

public class ScreenshotNamesTests
{
    /// <summary>
    /// Single-digit parts show the zero padding: 5:06:07 on 4 March becomes 20260304050607.
    /// </summary>
    private static readonly DateTime At = new(2026, 3, 4, 5, 6, 7);

    [Fact]
    public void First_shot_of_a_second_gets_the_plain_name()
    {
        var path = ScreenshotNames.FreePath("shots", At, _ => false);
        Assert.Equal(Path.Combine("shots", "Screenshot_20260304050607.png"), path);
    }

    [Fact]
    public void Later_shots_in_the_same_second_get_a_number_and_never_an_existing_name()
    {
        var taken = new HashSet<string>();
        // The set is both the answer to "is this name taken" and the store of results, so each
        // call sees the earlier names and the second shot gets _2.
        for (int i = 0; i < 4; i++) taken.Add(ScreenshotNames.FreePath("s", At, taken.Contains));
        // In ordinal order "." sorts before "_", which puts the plain name first.
        Assert.Equal(
            new[] { "Screenshot_20260304050607.png", "Screenshot_20260304050607_2.png", "Screenshot_20260304050607_3.png", "Screenshot_20260304050607_4.png" },
            taken.Select(Path.GetFileName).Order(StringComparer.Ordinal).ToArray());
    }
}
