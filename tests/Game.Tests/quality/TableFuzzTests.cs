using Ginsa.Engine;
using Ginsa.Game.App;
using Ginsa.Game.Calendar;
using Ginsa.Game.Economy;
using Ginsa.Game.Frame;
using Ginsa.Game.Roster;
using Ginsa.Game.Settings;
using Ginsa.Game.Shell;
using Xunit.Abstractions;

namespace Ginsa.Game.Tests.Quality;

/// <summary>
/// Damaged text tables: whatever the damage, a table either reads into a whole grid or stops with an
/// error that names the table and the line; a game started over a damaged table reports that error and
/// nothing else (no index or format error later, halfway through a turn).
/// </summary>
public sealed class TableFuzzTests(ITestOutputHelper output)
{
    private static readonly string[] Tables = ["Weapon", "Armor", "quest", "Enemy", "NameWoman"];
    /// <summary>The number columns the game reads of each table, from row 1 on (row 0 of a name table too).</summary>
    private static readonly Dictionary<string, (int FromRow, int[] Columns)> Numbers = new()
    {
        ["Weapon"] = (0, [2]), ["Armor"] = (0, [2]), ["quest"] = (1, [1, 2, 3, 4, 5]), ["Enemy"] = (1, [1, 2, 3, 4, 5, 6]),
    };

    private static string Original(string table) => File.ReadAllText(Path.Combine(GameFixture.ResourceFolder, "Tables", table + ".txt"));

    /// <summary>One random change: a character dropped, replaced or inserted (tab, line feed, CR, letter), a line
    /// doubled or dropped, or the text cut short.</summary>
    private static string Damage(string text, Random r)
    {
        int at = r.Next(text.Length);
        switch (r.Next(7))
        {
            case 0: return text.Remove(at, 1);
            case 1: return text.Insert(at, "\t\n\r"[r.Next(3)].ToString());
            case 2: return text.Remove(at, 1).Insert(at, "x");
            case 3: return text[..at];
            case 4:
                {
                    var lines = text.Split('\n').ToList();
                    int i = r.Next(lines.Count);
                    if (r.Next(2) == 0) lines.Insert(i, lines[i]); else lines.RemoveAt(i);
                    return string.Join('\n', lines);
                }
            case 5: return text.Replace("\n", "\r\n") + "\r\n";
            default: return text.Insert(at, "99999999999");
        }
    }

    [Fact]
    public void A_damaged_table_reads_whole_or_fails_naming_table_and_line()
    {
        var random = new Random(4);
        int read = 0, refused = 0;
        foreach (var table in Tables)
        {
            var original = Original(table);
            for (int n = 0; n < 300; n++)
            {
                var text = Damage(original, random);
                try
                {
                    var t = TextTable.Parse(text, table);
                    if (Numbers.TryGetValue(table, out var num)) t.RequireInts(num.FromRow, num.Columns);
                    for (int row = 0; row < t.RowLength; row++)
                        for (int col = 0; col < t.ColumnLength; col++)
                            Assert.False(t.Words[row, col] is null || t.Words[row, col].Contains('\n'),
                                $"{table} [{row}, {col}] after damage");
                    read++;
                }
                catch (ResourceException e)
                {
                    Assert.Contains($"\"{table}\"", e.Message);
                    Assert.Matches("line [0-9]+|is empty|has no cell", e.Message);
                    refused++;
                }
            }
        }
        output.WriteLine($"{read + refused} damaged tables: {read} read whole, {refused} refused with the table and line named");
        Assert.True(read > 0 && refused > 0);
    }

    public static TheoryData<string, string> GameDamages => new()
    {
        { "quest", "short line" }, { "quest", "letter in a number" }, { "Weapon", "letter in a number" },
        { "NameWoman", "blank line" }, { "NameWoman", "empty" }, { "Armor", "empty" },
    };

    [Theory]
    [MemberData(nameof(GameDamages))]
    public void A_game_over_a_damaged_table_names_it_in_red_at_the_start(string table, string damage)
    {
        var text = Original(table);
        text = damage switch
        {
            "short line" => text.Replace(text.Split('\n')[3], text.Split('\n')[3].Split('\t')[0]),
            "letter in a number" => text.Replace(text.Split('\n')[2], string.Join('\t', text.Split('\n')[2].Split('\t').Select((c, i) => i == Numbers[table].Columns[0] ? "x" : c))),
            "blank line" => text.Replace("\n", "\n\n").TrimEnd('\n'),
            _ => "",
        };
        var (errors, log, fileKept) = PlayOver(table, text);
        var first = Assert.IsType<ResourceException>(errors.FirstOrDefault());
        Assert.Contains($"\"{table}\"", first.Message);
        Assert.Contains((SaveMessages.ResourceDamaged(first.Message), (int)SaveMessages.Colour), log);
        // Nothing is played half: no card runs a turn over the lists the table never built.
        Assert.DoesNotContain(errors, e => e.StackTrace?.Contains(nameof(CardTable)) == true);
        Assert.True(fileKept, "the save file and its backup stay byte for byte as they were when the damage was met");
    }

    [Fact]
    public void Tables_saved_with_windows_line_ends_and_a_final_line_feed_play_as_the_originals()
    {
        foreach (var table in Tables)
            Assert.Empty(PlayOver(table, Original(table).TrimEnd('\n').Replace("\n", "\r\n") + "\r\n").Errors);
    }

    /// <summary>A new game past its tutorial over the real resources with one table replaced: start, a
    /// recruit, the calendar, a played card and the save button. Returns the errors the game code raised,
    /// the log lines shown after the start and the recruit (the name table is read only by a recruit), and
    /// whether the save file and its backup are byte for byte what they were when the first error was met.</summary>
    private static (List<Exception> Errors, List<(string, int)> Log, bool FileKept) PlayOver(string table, string text)
    {
        var folder = Directory.CreateTempSubdirectory("ginsa-table-").FullName;
        try
        {
            var store = GameApp.SaveStoreIn(folder);
            store.Save("tutorial", 999);
            store.StoreCachedFile();
            store.Save("Money", 500L);
            store.StoreCachedFile();
            var app = GameApp.Create(new EngineServices
            {
                Resources = new OneTextReplaced(new FileResources(GameFixture.ResourceFolder), "Tables/" + table, text),
                Save = GameApp.SaveStoreIn(folder),
                Random = new GameRandom(5),
                Platform = new HeadlessPlatform(folder),
            });
            var e = app.Engine;
            // The files as they were when the first error was met (a start-up save may come before it).
            byte[]? file = null, backup = null;
            e.Error += (_, _) =>
            {
                file ??= File.ReadAllBytes(store.FilePath);
                backup ??= File.ReadAllBytes(store.BackupPath);
            };
            app.Start();
            e.Advance(1.5, GameFixture.Frame);
            // Called as a tap would call them: through the frame loop, which catches what they throw.
            e.Post(() => e.Scene?.FindBehaviour<MemberScreen>()?.AddMember(1));
            e.Step(GameFixture.Frame);
            var log = e.Scene!.FindBehaviour<LogWindow>()!.LogLines().ToList();
            e.Post(() => e.Scene?.FindBehaviour<HomeScreen>()?.OpenCalendar());
            e.Advance(6, GameFixture.Frame);
            e.Scene?.Find("Card_Button_0")?.Get<Button>()?.Click();
            e.Advance(2, GameFixture.Frame);
            e.Post(() => e.Scene?.FindBehaviour<HomeScreen>()?.OpenQuests());
            e.Advance(1.5, GameFixture.Frame);
            e.Post(() => e.Scene?.FindBehaviour<SettingsScreen>()?.SaveButton());
            e.Advance(1.5, GameFixture.Frame);
            bool kept = file is not null && backup is not null
                && file.AsSpan().SequenceEqual(File.ReadAllBytes(store.FilePath)) && backup.AsSpan().SequenceEqual(File.ReadAllBytes(store.BackupPath));
            return (e.Errors.ToList(), log, kept);
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

    private sealed class OneTextReplaced(IResources inner, string path, string text) : IResources
    {
        public bool FileExists(string relativeFile) => inner.FileExists(relativeFile);
        public string LoadText(string p) => p == path ? text : inner.LoadText(p);
        public Node LoadTemplate(string p) => inner.LoadTemplate(p);
        public byte[] LoadBytes(string relativeFile) => inner.LoadBytes(relativeFile);
    }
}
