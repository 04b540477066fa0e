/*
 * Pins down how tab-separated text becomes a grid of cells and which texts are refused. Parse
 * checks the shape of the rows, while numbers are only checked when Int, Long or RequireInts reads
 * a cell. Errors name the table and the place, so the table name passed to Parse matters as much
 * as the text.
 */
using Ginsa.Engine;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Tests.Shell;

public class TextTableTests
{
    [Fact]
    public void Grid_is_row_by_column_and_extra_cells_are_dropped()
    {
        // The heading sets the width of three, so the fourth cell of row 1 is missing from Words
        // but still present in Lines. Words keeps the spaces of " 250 ", and Int ignores them.
        var t = TextTable.Parse("名前\tランク\t報酬\n薬草採取\t7\t100\tおまけ\n討伐\t6\t 250 ", "quest");
        Assert.Equal(3, t.RowLength);
        Assert.Equal(3, t.ColumnLength);
        Assert.Equal("討伐", t.Words[2, 0]);
        Assert.Equal(" 250 ", t.Words[2, 2]);
        Assert.Equal(250, t.Int(2, 2));
        Assert.Equal("薬草採取\t7\t100\tおまけ", t.Lines[1]);
    }

    [Theory]
    [InlineData("a\tb\n1\t2", 2)]
    [InlineData("a\tb\n1\t2\n", 2)]          // the trailing newline of most editors
    [InlineData("a\tb\r\n1\t2\r\n", 2)]      // Windows line ends
    [InlineData("a\tb\r\n1\t2", 2)]
    public void Line_ends_and_a_final_newline_load_cleanly(string text, int rows)
    {
        // The last cell is the one a stray carriage return would stick to, so it is checked both
        // as text and as a number.
        var t = TextTable.Parse(text, "Weapon");
        Assert.Equal(rows, t.RowLength);
        Assert.Equal("b", t.Words[0, 1]);
        Assert.Equal("2", t.Words[1, 1]);
        Assert.Equal(2, t.Int(1, 1));
    }

    [Fact]
    public void Names_with_windows_line_ends_carry_no_carriage_return()
    {
        var t = TextTable.Parse("アリア\r\nベル\r\nシオン\r\n", "NameWoman");
        Assert.Equal(1, t.ColumnLength);
        Assert.Equal(["アリア", "ベル", "シオン"], Enumerable.Range(0, t.RowLength).Select(r => t.Words[r, 0]));
    }

    [Theory]
    [InlineData("a\tb\n1", "line 2")]              // short row
    [InlineData("a\tb\n\n1\t2", "line 2")]         // blank line inside
    [InlineData("a\tb\n1\t2\n\n", "line 3")]       // only one final empty line is forgiven
    [InlineData("アリア\n\nベル", "line 2")]        // a blank name would be drawable
    [InlineData("", "empty")]
    public void Short_or_blank_rows_are_refused_naming_table_and_line(string text, string where)
    {
        var e = Assert.Throws<ResourceException>(() => TextTable.Parse(text, "Armor"));
        Assert.Contains("Armor", e.Message);
        Assert.Contains(where, e.Message);
    }

    [Fact]
    public void A_quest_table_with_only_its_heading_has_one_row()
    {
        var t = TextTable.Parse("名前\tランク\t報酬\t能力1\t能力2\t難度", "quest");
        Assert.Equal(1, t.RowLength);
        Assert.Equal(6, t.ColumnLength);
    }

    [Theory]
    [InlineData("x")]
    [InlineData("1.5")]
    [InlineData("")]
    [InlineData("3000000000")]   // past 32 bits
    public void Bad_numbers_name_the_cell(string cell)
    {
        var t = TextTable.Parse("h\tn\nrow\t" + cell, "quest");
        var e = Assert.Throws<ResourceException>(() => t.RequireInts(1, 1));
        Assert.Contains("line 2 column 2", e.Message);
    }

    [Fact]
    public void Longs_take_64_bits_and_numbers_allow_surrounding_space_and_sign()
    {
        // The trailing tab in row 1 makes a third, empty cell, which is dropped because the
        // heading has two. 3000000000 is past the 32-bit limit of 2147483647, so only Long can
        // read it.
        var t = TextTable.Parse("h\tn\nrow\t 3000000000\t\nrow\t-7 ", "Enemy");
        Assert.Equal(3_000_000_000L, t.Long(1, 1));
        Assert.Equal(-7, t.Int(2, 1));
    }

    [Fact]
    public void A_missing_table_is_a_resource_error_naming_it()
    {
        // The new folder is empty, so the load has to fail; the finally block removes the folder
        // even when an assertion throws.
        var folder = Directory.CreateTempSubdirectory("ginsa-table-").FullName;
        try
        {
            var e = Assert.Throws<ResourceException>(() => TextTable.Load(new FileResources(folder), "Weapon"));
            Assert.Contains("Tables/Weapon", e.Message);
        }
        finally { Directory.Delete(folder, true); }
    }
}
