using System.Text.Json;
using Ginsa.Game.Battle;
using Ginsa.Game.Economy;

namespace Ginsa.Game.Tests.Battle;

/// <summary>Resolving at once against playing the same battle day out, seed for seed.</summary>
public sealed class BattleResolveTests
{
    private static readonly AdventurerSheet[] Guild =
    [
        BattleFixture.Hero("アリス", atk: 120), BattleFixture.Hero("ベル", agi: 60),
        BattleFixture.Hero("ドラ", atk: 200, hp: 3000, unit: 1),
    ];

    /// <summary>Plays the battle day to "Main"; <paramref name="resolveAt"/> gives, per battle, the second
    /// at which the resolve button is pressed (null: played out). Returns the fights' log lines.</summary>
    private static List<List<(string, int)>> BattleDay(GameFixture g, float speed, params double?[] resolveAt)
    {
        g.BattleDayAt(speed, Guild);
        var logs = new List<List<(string, int)>>();
        for (int battle = 0; g.Scene.Name == "Battle"; battle++)
        {
            var b = g.Get<BattleScreen>();
            var scene = g.Engine.Scene;
            double? at = resolveAt.ElementAtOrDefault(battle);
            for (int frame = 0; g.Engine.Scene == scene && frame < 60 * 3000; frame++)
            {
                if (at is not null && frame == (int)Math.Round(at.Value * 60))
                {
                    Assert.Null(g.Engine.Input.Click(g.Scene.Require("ResolveButton")));
                    Assert.NotSame(scene, g.Engine.Scene);   // over at once
                }
                else g.Step();
            }
            logs.Add(b.Log.Lines.Select(l => (l.Text, l.Colour)).ToList());
        }
        Assert.Equal("Main", g.Scene.Name);
        g.Step();
        return logs;
    }

    private static Dictionary<string, string> Saved(GameFixture g) =>
        g.Engine.Save.Keys.ToDictionary(k => k, k => JsonSerializer.Serialize(g.Engine.Save.Peek(k)));

    [Theory]
    [InlineData(0.5f, 4.0, 40.0)]     // during the defense's opening; in the attack's fight
    [InlineData(0.001f, 30.0, 0.5)]   // mid-fight; at once in the attack's opening
    [InlineData(0.1f, 0.5, null)]     // the attack played out after a resolved defense
    public void Resolving_ends_as_playing_out_does(float speed, double? defenseAt, double? attackAt)
    {
        using var played = new GameFixture(seed: 11);
        var playedLogs = BattleDay(played, speed);
        using var resolved = new GameFixture(seed: 11);
        var resolvedLogs = BattleDay(resolved, speed, defenseAt, attackAt);

        Assert.Equal(2, played.State.Battle.History.Count);
        var a = Saved(played);
        var b = Saved(resolved);
        Assert.Equal(a.Keys.Order(), b.Keys.Order());
        foreach (var key in a.Keys) Assert.True(a[key] == b[key], $"{key}: played {a[key]}, resolved {b[key]}");
        Assert.Equal(played.State.Battle.History, resolved.State.Battle.History);
        Assert.Equal((played.State.Guild.GuildFame, played.State.Guild.Population, played.State.Guild.WallHp),
            (resolved.State.Guild.GuildFame, resolved.State.Guild.Population, resolved.State.Guild.WallHp));
        // Every line the fight wrote, in order, the same as played.
        Assert.Equal(playedLogs, resolvedLogs);
        Assert.All(playedLogs, log => Assert.True(log.Count > 10));
    }

    [Fact]
    public void Resolving_a_paused_battle_ends_it_and_a_second_press_does_nothing()
    {
        using var g = new GameFixture(seed: 12).BattleDay(BattleFixture.Hero("アリス", atk: 300));
        var b = g.Get<BattleScreen>();
        g.Wait(3);
        g.Tap("StopButton");
        g.Engine.Input.Key("R");
        g.Step();
        Assert.True(b.Fight.Outcome.Finished);
        Assert.Equal("Main", g.Scene.Name);
        Assert.Single(g.State.Battle.History);
        b.ResolveButton();
        Assert.Single(g.State.Battle.History);
    }
}
