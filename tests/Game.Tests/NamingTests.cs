using System.CodeDom.Compiler;
using System.Reflection;
using System.Runtime.CompilerServices;
using Ginsa.Engine;
using Ginsa.Game.App;

namespace Ginsa.Game.Tests;

/// <summary>
/// The names the save file and the console use (<c>staff_Atk</c>, <c>Calender_F</c>, <c>MenberNo</c>) are
/// strings in the code-name tables and the save mapping; the code behind them has ordinary C# names. The
/// build's naming rules (.editorconfig) check capitals and prefixes; this checks what they cannot: an
/// underscore inside a name, and the odd spellings.
/// </summary>
public sealed class NamingTests
{
    private static readonly string[] OddSpellings = ["Calender", "Menber", "Stutas", "Histry"];

    [Theory]
    [InlineData(typeof(GameEngine))]
    [InlineData(typeof(GameApp))]
    public void Declared_names_have_no_underscore_inside_and_no_odd_spelling(Type inAssembly)
    {
        var offenders = DeclaredNames(inAssembly.Assembly)
            .Where(n => n.Name.TrimStart('_').Contains('_') || OddSpellings.Any(o => n.Name.Contains(o, StringComparison.Ordinal)))
            .Select(n => $"{n.Owner}: {n.Name}")
            .Distinct()
            .Order(StringComparer.Ordinal)
            .ToList();
        Assert.True(offenders.Count == 0,
            "names that belong in a code-name table or the save mapping, as strings:\n  " + string.Join("\n  ", offenders));
    }

    [Fact]
    public void The_check_sees_members_of_every_kind()
    {
        var names = DeclaredNames(typeof(NamingTests).Assembly).Where(n => n.Owner == nameof(Sample)).Select(n => n.Name).ToHashSet();
        Assert.Superset(new HashSet<string> { nameof(Sample), "Odd_Field", "Odd_Property", "Odd_Method", "Odd_Event" }, names);
    }

    private static IEnumerable<(string Owner, string Name)> DeclaredNames(Assembly assembly)
    {
        const BindingFlags all = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
        foreach (var type in assembly.GetTypes())
        {
            if (Generated(type) || type.Name.Contains('<')) continue;
            yield return (type.Name, type.Name);
            foreach (var member in type.GetMembers(all))
            {
                // Accessors, operators and constructors are named by the compiler (get_X, op_Equality, .ctor).
                if (Generated(member) || member.Name.Contains('<') || member.Name.Contains('.')
                    || member is MethodInfo { IsSpecialName: true } || member.Name.StartsWith("get_", StringComparison.Ordinal)
                    || member.Name.StartsWith("set_", StringComparison.Ordinal) || member.Name == "value__") continue;
                yield return (type.Name, member.Name);
            }
        }
    }

    private static bool Generated(MemberInfo m) =>
        m.IsDefined(typeof(CompilerGeneratedAttribute)) || m.IsDefined(typeof(GeneratedCodeAttribute))
        || (m.DeclaringType is { } t && Generated(t));

#pragma warning disable IDE1006, CS0067, CS0169 // names the check must see
    private sealed class Sample
    {
        private int Odd_Field;
        public int Odd_Property { get; set; }
        public void Odd_Method() { }
        public event Action? Odd_Event;
    }
#pragma warning restore IDE1006, CS0067, CS0169
}
