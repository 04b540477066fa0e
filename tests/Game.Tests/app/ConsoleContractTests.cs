/*
 * Compares two lists of texts of the form Owner.Name(args), one parsed from the markdown page and
 * one built from GameCodeNames.All. Documented takes the owner from the headings and the rest from
 * the table rows, Declared spells the parameter types through Word, and the test takes the
 * difference both ways. The texts must be equal to the letter, so spacing, brackets and type words
 * on the page have to follow what Declared builds.
 */
using System.Text.RegularExpressions;
using Ginsa.Game.App;

namespace Ginsa.Game.Tests.App;

/// <summary>docs/console.md is the console's contract of operations: it and the code-name tables list the
/// same operations, by owner, with the same arguments.</summary>
public partial class ConsoleContractTests
{
    private static readonly string Page = Path.Combine(GameFixture.ResourceFolder, "..", "docs", "console.md");

    /// <summary>
    /// A row counts only if its first cell is in backticks, which passes over header and separator
    /// rows.
    /// </summary>
    [GeneratedRegex(@"^\| `(?<name>[^`]+)` \| (?<args>[^|]*)\|")]
    private static partial Regex Row();

    /// <summary>"Owner.Name(args)" for every row of the page.</summary>
    private static List<string> Documented()
    {
        var rows = new List<string>();
        string? owner = null;
        foreach (var line in File.ReadLines(Page))
        {
            if (line.StartsWith("## ", StringComparison.Ordinal)) owner = line[3..].Trim();
            else if (owner is not null && Row().Match(line) is { Success: true } m)
                rows.Add($"{owner}.{m.Groups["name"].Value}({m.Groups["args"].Value.Trim()})");
        }
        return rows;
    }

    /// <summary>
    /// Parameters from index Required on are optional and bracketed: two ints with Required 1 give
    /// "(int, [int])".
    /// </summary>
    private static List<string> Declared() =>
        [.. GameCodeNames.All.SelectMany(t => t.Operations).Select(o => $"{o.Owner}.{o.Name}({string.Join(", ", o.Parameters.Select((p, i) =>
            i < o.Required ? Word(p) : $"[{Word(p)}]"))})")];

    private static string Word(Type t) =>
        t == typeof(int) ? "int" : t == typeof(long) ? "long" : t == typeof(float) ? "float" : t == typeof(string) ? "string" : t == typeof(bool) ? "bool" : t.Name;

    [Fact]
    public void The_page_lists_exactly_the_declared_operations_with_their_arguments()
    {
        var documented = Documented();
        var declared = Declared();
        Assert.True(documented.Count > 50, $"the page's rows were not read ({documented.Count})");
        // Except works on sets, so a row listed twice would pass the two checks below.
        Assert.Empty(documented.GroupBy(d => d).Where(g => g.Count() > 1).Select(g => g.Key));
        Assert.True(declared.Except(documented).ToList() is [], "declared but not on docs/console.md: " + string.Join(", ", declared.Except(documented)));
        Assert.True(documented.Except(declared).ToList() is [], "on docs/console.md but not declared: " + string.Join(", ", documented.Except(declared)));
    }
}
