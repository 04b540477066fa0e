/*
 * Starts the whole game on a new and on a seeded save folder, then compares which branch is shown
 * and what reaches the disk.
 */
using Ginsa.Game.Calendar;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Tests.Shell;

public sealed class StartUpTests
{
    [Fact]
    public void First_run_starts_the_tutorial_branch_and_writes_nothing()
    {
        using var g = new GameFixture().Start();
        Assert.False(g.Scene.Require("HomeUI").Active, "the home menu stays hidden during the tutorial");
        Assert.True(g.Scene.Require("TutorialOBJ").Active);
        g.Wait(2);
        Assert.False(File.Exists(g.SaveFile), "a player still in the tutorial gets no save at start-up");
        Assert.Equal(" 1001年 1月 1日", g.Get<CalenderScript>().Calender.Value);
    }

    [Fact]
    public void Finished_tutorial_shows_home_and_saves_half_a_second_later()
    {
        using var g = new GameFixture();
        // The seed must be written before Start, because the tutorial value in the file decides
        // the branch: 999 leads to the home menu.
        var seed = GameApp.SaveStoreIn(g.Folder);
        seed.Save("tutorial", 999);
        seed.StoreCachedFile();
        g.Start();
        Assert.True(g.Scene.Require("HomeUI").Active);
        Assert.False(g.Scene.Require("TutorialOBJ").Active);
        // The two waits bracket the delayed save: nothing at 0.4 seconds, written by 0.7.
        g.Wait(0.4);
        Assert.Null(g.Engine.Save.PeekFile("Day"));
        g.Wait(0.3);
        Assert.Equal(1, g.Engine.Save.PeekFile("Day"));
        Assert.Equal(1, g.Engine.Save.PeekFile("loadGame"));
    }
}
