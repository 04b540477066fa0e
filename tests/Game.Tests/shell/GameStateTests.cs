/*
 * Checks that a requested fresh start replaces the state groups when Main is loaded again, while
 * the background flag and the log history survive.
 */
using Ginsa.Game.Economy;
using Ginsa.Game.Frame;
using Ginsa.Game.Shell;
using Ginsa.Game.Tests.Ui;

namespace Ginsa.Game.Tests.Shell;

public class GameStateTests
{
    /// <summary>A group no folder of the game knows: the state holds any type.</summary>
    private sealed class Probe
    {
        /// <summary>
        /// The test sets this to 5, so finding 1 again proves that a new instance was made.
        /// </summary>
        public int Value = 1;
    }

    [Fact]
    public void A_fresh_start_makes_every_group_new_and_keeps_what_is_not_the_game_s()
    {
        using var g = UiGame.Home();
        var guild = g.State.Guild;
        g.State.Group<Probe>().Value = 5;
        Assert.Same(guild, g.State.Guild);
        Assert.Equal(5, g.State.Group<Probe>().Value);
        g.Get<LogWindow>().Write("前の行", LogColour.White);
        g.State.InBackground = true;

        // Only marks the request; the scene load that follows carries it out.
        g.State.RequestFreshStart();
        g.Engine.LoadScene("Main");
        g.Step(2);

        Assert.NotSame(guild, g.State.Guild);
        Assert.Equal(1, g.State.Group<Probe>().Value);
        Assert.True(g.State.InBackground);
        Assert.Contains(("前の行", 0), g.State.History.Lines);
    }
}
