using Ginsa.Engine;
using Ginsa.Game.Battle;
using Ginsa.Game.Calendar;
using Ginsa.Game.Economy;
using Ginsa.Game.Roster;
using Ginsa.Game.Shell;
using Ginsa.Soak;

namespace Ginsa.Game.Tests.Quality;

/// <summary>Two game years of seeded random play with every rule checked after each turn (the bench's
/// "soak" plays a hundred), and proof that the checks do catch a broken state.</summary>
public sealed class SoakTests
{
    [Theory]
    [InlineData(2)]
    [InlineData(5)]
    public void Two_years_of_random_play_keep_every_rule(int seed)
    {
        using var game = new SoakGame(seed, GameFixture.ResourceFolder);
        game.PlayYears(2);

        Assert.InRange(game.YearsPlayed, 2, 2.1);
        Assert.True(game.Battles >= 4, $"{game.Battles} battles in two years");
        Assert.True(game.Checks.Restarts >= 2, "the save is reloaded once a game year");
        Assert.True(game.Purchases + game.Upgrades > 0, "the player spends GEM or money");
    }

    /// <summary>Every battle is quit and restarted, with clicks, Esc and right click during the replayed
    /// announcement (and one click on the layout before the first frame); after each battle every home
    /// button and the GEM counter must still answer a real click.</summary>
    [Theory]
    [InlineData(3)]
    [InlineData(8)]
    public void A_game_quit_during_every_battle_keeps_a_live_home_screen(int seed)
    {
        using var game = new SoakGame(seed, GameFixture.ResourceFolder) { RestartOneIn = 1 };
        game.PlayYears(1);
        Assert.True(game.RestartsMidBattle >= 2, $"{game.RestartsMidBattle} restarts during a battle");
    }

    /// <summary>After year 1005 the way home meets the rating prompt once: the player answers it and plays on
    /// from the home screen it returns to.</summary>
    [Fact]
    public void The_rating_prompt_on_the_way_home_is_answered_once_and_play_goes_on()
    {
        var start = new SoakStart { Keys = new Dictionary<string, object> { ["Year"] = 1006, ["StartYear"] = 1006 }, ErrandOneIn = 1 };
        using var game = new SoakGame(4, GameFixture.ResourceFolder, start: start);
        for (int turn = 0; turn < 6; turn++) game.PlayTurn();
        Assert.Equal(1, game.RatingPrompts);
        Assert.True(game.State.Calendar.ReviewAsked);
    }

    public static TheoryData<string, Action<GameState>> Breakages => new()
    {
        { "staff_Atk holds -1", s => s.Member.Adventurers[0].Attack = -1 },
        { "staff_Name holds a control character", s => s.Member.Adventurers[0].Name = "ソ\u0007ク" },
        { "battle history", s => s.Battle.History.AddArmy("x") },
        { "quest share is NaN", s => s.Quest.QuestOutMoney[0] = float.NaN },
        { "LogSpeed holds a NaN", s => s.Battle.LogSpeed = float.PositiveInfinity },
        { "date", s => s.Calendar.Day = 31 },
        { "GuildLv is 0", s => s.Guild.GuildLv = 0 },
        { "Weak is 3", s => s.Calendar.Weak = (Expedition)3 },
    };

    [Theory]
    [MemberData(nameof(Breakages))]
    public void A_broken_state_is_caught_after_the_turn(string expected, Action<GameState> breakIt)
    {
        using var game = new SoakGame(7, GameFixture.ResourceFolder);
        game.Get<Ginsa.Game.Roster.MemberScreen>().AddMember(1);
        game.Checks.AfterTurn();
        breakIt(game.State);
        var failure = Assert.Throws<SoakFailure>(game.Checks.AfterTurn);
        Assert.Contains(expected, failure.Message);
    }

    [Fact]
    public void The_real_number_check_reads_every_float_of_every_state_group()
    {
        using var game = new SoakGame(7, GameFixture.ResourceFolder);
        game.PlayTurn();
        Type[] floats = [typeof(float), typeof(double), typeof(List<float>), typeof(List<double>)];
        var fields = game.State.Groups
            .SelectMany(g => g.GetType().GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Instance)
                .Where(f => floats.Contains(f.FieldType)).Select(f => $"{g.GetType().Name}.{f.Name}"));
        Assert.Equal(fields.Order(), SoakChecks.Floats(game.State).Select(f => f.Name).Order());
    }

    /// <summary>The layout pass lays out only what it was told changed. After every frame of a played game
    /// (home screens, turns, visitors, a battle), laying out every node again must move nothing: a change
    /// the flags missed would show here.</summary>
    [Fact]
    public void Laying_out_only_what_changed_leaves_every_frame_as_a_full_layout_would()
    {
        using var game = new SoakGame(3, GameFixture.ResourceFolder);
        string? first = null;
        game.AfterFrame = () =>
        {
            if (first is not null) return;
            var root = game.Scene.Root;
            var before = Placement(root);
            LayoutPass.RunAll(root);
            var after = Placement(root);
            int at = before.Zip(after).ToList().FindIndex(p => p.First != p.Second);
            if (at >= 0 || before.Count != after.Count)
                first = $"frame {game.Frames} in {game.Scene.Name}: {(at >= 0 ? $"{before[at]} became {after[at]}" : "nodes differ")}";
        };
        while (game.Battles < 2 || game.Turns < 80) game.PlayTurn();
        Assert.True(first is null, first);
    }

    private static List<(string Path, System.Numerics.Vector3 Position, System.Numerics.Vector2 Size)> Placement(Node root) =>
        root.SelfAndDescendants().Where(n => n.ActiveInHierarchy).Select(n => (n.Path, n.LocalPosition, n.Size)).ToList();
}
