/*
 * Searches the repository's text for console commands and looks each one up in the tables of
 * GameCodeNames and DesktopTestCodeNames. Sources picks the files, Command finds verb, owner and
 * name in them, and the test reports each command that no table declares. A name changed in a
 * table but not in a script therefore fails here.
 */
using System.Text.RegularExpressions;
using Ginsa.Desktop.TestScene;
using Ginsa.Game.App;
using Ginsa.Game.Shell;

namespace Ginsa.Desktop.Tests;

/// <summary>Every console command with a code name that the repository's tests, benchmarks, scripts and
/// documents spell out resolves through the tables.</summary>
public partial class ConsoleNamesDeclaredTests
{
    /// <summary>
    /// "get CalenderScript.Year" gives the groups get, CalenderScript and Year. The name must be
    /// spelled out after the dot.
    /// </summary>
    [GeneratedRegex(@"\b(get|set|call) ([A-Za-z_][A-Za-z_0-9]*)\.([A-Za-z_][A-Za-z_0-9]*)")]
    private static partial Regex Command();

    /// <summary>
    /// Folders that do not exist are passed over, but README.md is added unchecked and must be
    /// there to be read.
    /// </summary>
    private static IEnumerable<string> Sources(string root) =>
        new[] { "tests", "bench", "docs", ".ci", "packaging" }
            .Select(d => Path.Combine(root, d)).Where(Directory.Exists)
            .SelectMany(d => Directory.EnumerateFiles(d, "*", SearchOption.AllDirectories))
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}") && !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}"))
            .Where(f => Path.GetExtension(f) is ".cs" or ".md" or ".txt" or ".sh" or "")
            .Append(Path.Combine(root, "README.md"));

    [Fact]
    public void Every_name_the_repository_sends_to_the_console_is_declared()
    {
        var tables = GameCodeNames.All.Append(DesktopTestCodeNames.Table).ToDictionary(t => t.Owner);
        var used = Sources(DesktopIdentityTests.Repository())
            .SelectMany(f => Command().Matches(File.ReadAllText(f)).Select(m => (File: Path.GetFileName(f), Verb: m.Groups[1].Value, Owner: m.Groups[2].Value, Name: m.Groups[3].Value)))
            .ToList();
        Assert.Contains(used, u => u.Verb == "call");   // the scan sees the scripts at all
        // A call is looked up among the operations, get and set among the values. An unknown owner
        // counts as missing before its table is used.
        var missing = used.Where(u => !tables.TryGetValue(u.Owner, out var t) || (u.Verb == "call" ? t.Operation(u.Name) is null : t.Value(u.Name) is null))
            .Select(u => $"{u.File}: {u.Verb} {u.Owner}.{u.Name}").Distinct().ToList();
        Assert.Empty(missing);
    }
}
