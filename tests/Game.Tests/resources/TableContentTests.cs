using System.Globalization;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Tests.Resources;

/// Checks the shipped tables against what the game's draws need of them.
public class TableContentTests
{
    private static string[][] Rows(string table)
    {
        var text = File.ReadAllText(ResourceRoot.File(ResourcePaths.TableFile(table)));
        Assert.False(text.Contains('\r'), $"{table}: carriage return in the file");
        Assert.False(text.EndsWith('\n'), $"{table}: ends with a line feed, which would add an empty row");
        Assert.False(text.StartsWith('\uFEFF'), $"{table}: starts with a byte-order mark");
        return text.Split('\n').Select(l => l.Split('\t')).ToArray();
    }

    private static long Number(string[][] rows, int row, int column, string table) =>
        long.TryParse(rows[row][column], NumberStyles.Integer, CultureInfo.InvariantCulture, out var v)
            ? v : throw new Xunit.Sdk.XunitException($"{table} row {row} column {column}: '{rows[row][column]}' is not an integer");

    [Theory]
    [InlineData("Weapon", 3)]
    [InlineData("Armor", 3)]
    [InlineData("quest", 6)]
    [InlineData("Enemy", 8)]
    [InlineData("NameWoman", 1)]
    public void Every_row_has_the_cells_of_row_0_and_no_empty_text(string table, int cells)
    {
        var rows = Rows(table);
        for (var r = 0; r < rows.Length; r++)
        {
            Assert.True(rows[r].Length == cells, $"{table} row {r}: {rows[r].Length} cells, expected {cells}");
            Assert.True(rows[r].All(c => c.Trim().Length > 0), $"{table} row {r}: an empty cell");
        }
    }

    [Theory]
    [InlineData("Weapon")]
    [InlineData("Armor")]
    public void Equipment_covers_every_drop_and_only_gets_better(string table)
    {
        var rows = Rows(table);
        var enemyKinds = Rows(ResourcePaths.EnemyTable).Length - 1;
        // A battle against the strongest kind (attack battles add one) can drop up to kind + 2.
        Assert.True(rows.Length >= enemyKinds + 3, $"{table}: {rows.Length} rows, drops reach row {enemyKinds + 2}");
        for (var r = 1; r < rows.Length; r++)
            Assert.True(Number(rows, r, 2, table) > Number(rows, r - 1, 2, table), $"{table} row {r} is not better than row {r - 1}");
    }

    [Fact]
    public void Quests_pay_and_demand_more_further_down_and_the_first_suits_a_new_guild()
    {
        const string t = ResourcePaths.QuestTable;
        var rows = Rows(t);
        Assert.True(rows.Length >= 11, "a grown guild unlocks ten quests or more");
        for (var r = 1; r < rows.Length; r++)
        {
            Assert.InRange(Number(rows, r, 1, t), 1, 8);
            Assert.InRange(Number(rows, r, 3, t), 0, 5);
            Assert.InRange(Number(rows, r, 4, t), 0, 5);
            // The reward split was checked for rewards up to 200,000: stay inside that.
            Assert.InRange(Number(rows, r, 2, t), 1, 200_000);
            Assert.True(Number(rows, r, 5, t) > 0, $"quest row {r}: difficulty divides the success test");
            if (r > 1)
            {
                Assert.True(Number(rows, r, 2, t) > Number(rows, r - 1, 2, t), $"quest row {r} pays no more than row {r - 1}");
                Assert.True(Number(rows, r, 5, t) >= Number(rows, r - 1, 5, t), $"quest row {r} is easier than row {r - 1}");
            }
        }
        // A recruit has power about 9 (stats 5..10, HP 10..20): X = 9 × 0.5 / difficulty must clear 0.3 comfortably.
        Assert.True(9 * 0.5 / Number(rows, 1, 5, t) >= 1.5, "the first quest is too hard for a new guild");
    }

    [Fact]
    public void Enemy_kinds_grow_stronger_and_the_first_is_beatable_by_recruits()
    {
        const string t = ResourcePaths.EnemyTable;
        var rows = Rows(t);
        Assert.True(rows.Length >= 11, "the army needs at least ten kinds to grow through a long game");
        // Kinds may lean (ghosts on magic, golems on defense), but each is stronger overall than the one before.
        long Total(int r) => Enumerable.Range(1, 5).Sum(c => Number(rows, r, c, t));
        for (var r = 2; r < rows.Length; r++)
            Assert.True(Total(r) > Total(r - 1), $"enemy row {r} is weaker overall than row {r - 1}");
        // Against a recruit (attack and defense about 7), a first-kind soldier must fall within two hits
        // (with its top roll of 1.2) and deal only a few points.
        var hp = Number(rows, 1, 1, t) * 1.2;
        Assert.True(hp <= 2 * (7 - Number(rows, 1, 3, t) * 1.2 / 4) + 1, "the first kind takes more than two hits");
        Assert.True(Number(rows, 1, 2, t) * 1.2 - 7 / 4 <= 4, "the first kind hits a recruit too hard");
    }
}
