using ArchUnitNET.Domain;
using ArchUnitNET.Loader;
using ArchUnitNET.xUnit;
using Ginsa.Engine;
using Ginsa.Game.App;
using Ginsa.Game.Shell;
using static ArchUnitNET.Fluent.ArchRuleDefinition;

namespace Ginsa.Game.Tests;

/// <summary>
/// The direction of dependencies. The engine knows nothing of the game, and neither knows the window.
/// Inside the game, each folder is one namespace; the folders are meant to form a one-way graph (shell at
/// the bottom, calendar over roster and economy, battle over roster, ui on top). Until the redesign gets
/// there, the pairs that still use each other both ways are listed here: a new pair fails, and so does a
/// listed pair that no longer exists, so the list only ever shrinks.
/// </summary>
public sealed class ArchitectureTests
{
    private static readonly Architecture Code =
        new ArchLoader().LoadAssemblies(typeof(GameEngine).Assembly, typeof(GameApp).Assembly).Build();

    private static readonly string[] StillTwoWay =
    [
        "app <-> battle",
        "app <-> calendar",
        "app <-> roster",
        "app <-> shell",
        "app <-> ui",
        "battle <-> calendar",
        "battle <-> shell",
        "battle <-> ui",
        "calendar <-> shell",
        "calendar <-> ui",
        "economy <-> roster",
        "economy <-> shell",
        "roster <-> shell",
        "roster <-> ui",
        "shell <-> ui",
    ];

    [Fact]
    public void The_engine_does_not_know_the_game()
    {
        Types().That().ResideInAssembly(typeof(GameEngine).Assembly)
            .Should().NotDependOnAny(Types().That().ResideInAssembly(typeof(GameApp).Assembly))
            .Check(Code);
    }

    [Theory]
    [InlineData("Ginsa.Engine")]
    [InlineData("Ginsa.Game")]
    public void Neither_engine_nor_game_references_the_window_libraries(string assembly)
    {
        var references = AppDomain.CurrentDomain.GetAssemblies().Single(a => a.GetName().Name == assembly)
            .GetReferencedAssemblies().Select(a => a.Name!);
        Assert.DoesNotContain(references, r => r.StartsWith("MonoGame", StringComparison.Ordinal) || r.StartsWith("FontStashSharp", StringComparison.Ordinal));
    }

    [Fact]
    public void Only_the_listed_folders_of_the_game_still_use_each_other_both_ways()
    {
        var uses = new HashSet<(string From, string To)>();
        foreach (var type in Code.Types)
        {
            var from = Folder(type);
            if (from is null) continue;
            foreach (var dependency in type.Dependencies)
                if (Folder(dependency.Target) is { } to && to != from) uses.Add((from, to));
        }
        var twoWay = uses.Where(u => string.CompareOrdinal(u.From, u.To) < 0 && uses.Contains((u.To, u.From)))
            .Select(u => $"{u.From} <-> {u.To}").Order(StringComparer.Ordinal).ToList();
        Assert.True(twoWay.SequenceEqual(StillTwoWay),
            "folders that use each other both ways:\n  " + string.Join("\n  ", twoWay)
            + "\nexpected (StillTwoWay):\n  " + string.Join("\n  ", StillTwoWay)
            + "\nA pair gone one-way: take it off the list. A new pair: make one side ask the other through a service or an event.");
    }

    /// <summary>The game folder a type lives in (its namespace below Ginsa.Game), or null outside the game.</summary>
    private static string? Folder(IType type)
    {
        const string root = "Ginsa.Game.";
        var ns = type.Namespace.FullName;
        if (!ns.StartsWith(root, StringComparison.Ordinal)) return null;
        var rest = ns[root.Length..];
        int dot = rest.IndexOf('.');
        return (dot < 0 ? rest : rest[..dot]).ToLowerInvariant();
    }
}
