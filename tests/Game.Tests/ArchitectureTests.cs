using ArchUnitNET.Domain;
using ArchUnitNET.Loader;
using ArchUnitNET.xUnit;
using Ginsa.Engine;
using Ginsa.Game.App;
using static ArchUnitNET.Fluent.ArchRuleDefinition;

namespace Ginsa.Game.Tests;

/// <summary>
/// The direction of dependencies. The engine knows nothing of the game, and neither knows the window.
/// Inside the game, each folder is one namespace, and the folders stand in one order, bottom to top:
/// a folder may use only the folders below it.
/// </summary>
public sealed class ArchitectureTests
{
    private static readonly Architecture Code =
        new ArchLoader().LoadAssemblies(typeof(GameEngine).Assembly, typeof(GameApp).Assembly).Build();

    /// <summary>The folders of src/Game, bottom to top.</summary>
    private static readonly string[] Order = ["shell", "roster", "economy", "battle", "calendar", "sound", "frame", "input", "ads", "settings", "home", "app"];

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
    public void Every_folder_of_the_game_is_in_the_order()
    {
        var folders = Code.Types.Select(Folder).OfType<string>().Distinct().Order(StringComparer.Ordinal);
        Assert.Equal(Order.Order(StringComparer.Ordinal), folders);
    }

    [Fact]
    public void The_folders_of_the_game_use_only_the_folders_below_them()
    {
        // Each upward use, with the first pair of types that shows it (for the message).
        var upward = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var type in Code.Types)
        {
            if (Folder(type) is not { } from) continue;
            foreach (var dependency in type.Dependencies)
                if (Folder(dependency.Target) is { } to && Array.IndexOf(Order, to) > Array.IndexOf(Order, from))
                    upward.TryAdd($"{from} -> {to}", $"{type.Name} uses {dependency.Target.Name}");
        }
        Assert.True(upward.Count == 0,
            "the folders stand in the order " + string.Join(" < ", Order) + "; a folder may use only those below it. "
            + "Upward uses (ask the folder above through an interface declared below and Service<T>(), or an event, or move the code down):\n  "
            + string.Join("\n  ", upward.Select(u => $"{u.Key}: {u.Value}")));
    }

    /// <summary>The game folder a type lives in (its namespace below Ginsa.Game), or null outside the game.</summary>
    private static string? Folder(IType type)
    {
        const string root = "Ginsa.Game.";
        var ns = type.Namespace?.FullName ?? "";   // compiler-made helpers have none
        if (!ns.StartsWith(root, StringComparison.Ordinal)) return null;
        var rest = ns[root.Length..];
        int dot = rest.IndexOf('.');
        return (dot < 0 ? rest : rest[..dot]).ToLowerInvariant();
    }
}
