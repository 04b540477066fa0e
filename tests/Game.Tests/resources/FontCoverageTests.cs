/*
 * Checks that the font can draw the text found in the resource tables, in the string literals of
 * the game's C# sources and in the JSON layouts. The texts are read from the repository itself, so
 * new wording is checked with no list to update. Both sweeps end in AssertCovered, which asks one
 * shared TrueTypeCmap. A separate test tries that reader on known characters, since a reader that
 * said yes to everything would let the sweeps pass.
 */
using System.Text;
using System.Text.RegularExpressions;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Tests.Resources;

public partial class FontCoverageTests
{
    /// <summary>
    /// Parsed on first use and then shared by the tests, so the font file is read once.
    /// </summary>
    private static readonly Lazy<TrueTypeCmap> Font = new(() => new TrueTypeCmap(File.ReadAllBytes(ResourceRoot.File(ResourcePaths.Font))));

    [Fact]
    public void Reader_sees_kana_kanji_and_fullwidth_but_not_unassigned_code_points()
    {
        Assert.True(Font.Value.Covers('A'));
        Assert.True(Font.Value.Covers('ギ'));
        Assert.True(Font.Value.Covers('傭'));
        Assert.True(Font.Value.Covers('Ｇ'));
        Assert.False(Font.Value.Covers(0x0378)); // unassigned in Unicode
    }

    [Fact]
    public void Every_character_of_the_tables_has_a_glyph()
    {
        var text = string.Concat(ResourcePaths.Tables.Select(t => File.ReadAllText(ResourceRoot.File(ResourcePaths.TableFile(t)))));
        AssertCovered(text, "tables");
    }

    [Fact]
    public void Every_character_of_the_games_texts_and_layouts_has_a_glyph()
    {
        var root = ResourceRoot.Repository();
        var sources = Directory.EnumerateFiles(Path.Combine(root, "src", "Game"), "*.cs", SearchOption.AllDirectories)
            .SelectMany(f => StringLiteral().Matches(File.ReadAllText(f)).Select(m => (File: f, Text: m.Groups[1].Value)));
        var layouts = Directory.EnumerateFiles(ResourceRoot.Resources(), "*.json", SearchOption.AllDirectories)
            .Select(f => (File: f, Text: File.ReadAllText(f)));
        foreach (var (file, text) in sources.Concat(layouts))
            AssertCovered(text, Path.GetRelativePath(root, file));
    }

    private static void AssertCovered(string text, string where)
    {
        var missing = new SortedSet<string>();
        // Goes by runes, not chars, so a surrogate pair is looked up as one code point. Control
        // characters, such as the tables' tabs and line feeds, need no glyph.
        foreach (var rune in text.EnumerateRunes())
            if (!Rune.IsControl(rune) && !Font.Value.Covers(rune.Value))
                missing.Add($"{rune} (U+{rune.Value:X4})");
        Assert.True(missing.Count == 0, $"{where}: no glyph for {string.Join(", ", missing)}");
    }

    // A regular or interpolated C# string literal's body; escapes such as \n stay two characters, which the font covers.
    [GeneratedRegex("\"((?:[^\"\\\\\\n]|\\\\.)*)\"")]
    private static partial Regex StringLiteral();
}
