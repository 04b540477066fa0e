/*
 * Checks the paths listed in ResourcePaths, and the pictures named by the JSON layouts, against
 * the files under the resource folder. Beyond existence, it reads PNG and WAV headers directly for
 * their formats, and decodes nine-slice pictures with PngPixels to measure how far their corner
 * detail reaches. Most tests gather their problems in a list and assert once at the end, so a
 * single run reports every bad file.
 */
using System.Buffers.Binary;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Tests.Resources;

public class ResourcePathsTests
{
    [Fact]
    public void Every_path_the_game_loads_exists()
    {
        var missing = ResourcePaths.All.Where(p => !File.Exists(ResourceRoot.File(p))).ToList();
        Assert.True(missing.Count == 0, "missing under resources/: " + string.Join(", ", missing));
    }

    [Fact]
    public void Every_picture_a_layout_names_exists()
    {
        // Captures the string value of each "sprite" key straight from the JSON text, whatever the
        // depth of nesting.
        var sprite = new System.Text.RegularExpressions.Regex("\"sprite\"\\s*:\\s*\"([^\"]+)\"");
        var missing = Directory.EnumerateFiles(ResourceRoot.Resources(), "*.json", SearchOption.AllDirectories)
            .SelectMany(f => sprite.Matches(File.ReadAllText(f)).Select(m => (Layout: Path.GetRelativePath(ResourceRoot.Resources(), f), Picture: m.Groups[1].Value)))
            .Where(x => !File.Exists(ResourceRoot.File(ResourcePaths.PictureFile(x.Picture))))
            .Select(x => $"{x.Layout}: {x.Picture}")
            .ToList();
        Assert.True(missing.Count == 0, "layouts name missing pictures: " + string.Join(", ", missing));
    }

    [Fact]
    public void Paths_are_unique_and_built_as_the_game_names_them()
    {
        var duplicates = ResourcePaths.All.GroupBy(p => p).Where(g => g.Count() > 1).Select(g => g.Key).ToList();
        Assert.True(duplicates.Count == 0, "listed twice: " + string.Join(", ", duplicates));
        // The expected strings pin the exact spelling and the two-digit padding: 7 becomes 07,
        // while 14 stays as it is.
        Assert.Equal("Card/Card_shirt_07", ResourcePaths.CardFace(7));
        Assert.Equal("MiniCalender/MiniCalender_03", ResourcePaths.DayVisitor(3));
        Assert.Equal("MemberDot/b/dot_b_14", ResourcePaths.PortraitLayer('b', 14));
        Assert.Equal("Skil/skill_09s", ResourcePaths.SkillExpertIcon(9));
        Assert.Equal("Skill/Layout/Skill_BG_12", ResourcePaths.SkillPlaque(12));
    }

    [Fact]
    public void Pictures_are_rgba_png_and_nine_slice_boxes_have_a_middle()
    {
        var problems = new List<string>();
        foreach (var path in ResourcePaths.Pictures)
        {
            var file = ResourceRoot.File(ResourcePaths.PictureFile(path));
            if (!File.Exists(file)) continue; // reported by the existence test
            var (width, height, colourType) = PngHeader(File.ReadAllBytes(file));
            if (colourType != 6) problems.Add($"{path}: colour type {colourType}, expected RGBA (6)");
            // Two borders must leave at least one pixel between them both ways: a border of 10
            // needs a picture of 21x21 or more.
            if (ResourcePaths.NineSliceBorders.TryGetValue(path, out var border) &&
                (width <= 2 * border || height <= 2 * border))
                problems.Add($"{path}: {width}x{height} leaves no middle for border {border}");
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void Nine_slice_borders_keep_every_corner_detail_out_of_the_stretched_middle()
    {
        var problems = new List<string>();
        foreach (var (path, border) in ResourcePaths.NineSliceBorders)
        {
            var png = new PngPixels(File.ReadAllBytes(ResourceRoot.File(ResourcePaths.PictureFile(path))));
            var needed = SmallestBorder(png);
            // A larger border than needed is accepted. A picture for which no border works yields
            // int.MaxValue, so it is reported here too.
            if (border < needed) problems.Add($"{path}: border {border}, but its corners reach {needed} pixels in");
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void Layouts_slice_pictures_with_at_least_their_border()
    {
        // Matches only where "slice" directly follows "sprite" in the text; group 2 is either one
        // number or a bracketed list.
        var image = new System.Text.RegularExpressions.Regex("\"sprite\"\\s*:\\s*\"([^\"]+)\"\\s*,\\s*\"slice\"\\s*:\\s*(\\[[^\\]]*\\]|[0-9.]+)");
        var problems = new List<string>();
        foreach (var file in Directory.EnumerateFiles(ResourceRoot.Resources(), "*.json", SearchOption.AllDirectories))
            foreach (System.Text.RegularExpressions.Match m in image.Matches(File.ReadAllText(file)))
            {
                // Pictures without a listed border have no minimum to hold their slices to.
                if (!ResourcePaths.NineSliceBorders.TryGetValue(m.Groups[1].Value, out var border)) continue;
                // Trimming the brackets lets a single number and a list share one path. The
                // invariant culture keeps the point as decimal separator on every machine.
                var slices = m.Groups[2].Value.Trim('[', ']').Split(',').Select(v => double.Parse(v, System.Globalization.CultureInfo.InvariantCulture));
                var smallest = slices.Min();
                // The smallest slice decides for the whole list; a smallest value of 0 is not
                // compared with the border.
                if (smallest > 0 && smallest < border)
                    problems.Add($"{Path.GetRelativePath(ResourceRoot.Resources(), file)}: {m.Groups[1].Value} sliced at {smallest}, its border is {border}");
            }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// The smallest border b for which every column, and every row, between b and size − b is the same.
    private static int SmallestBorder(PngPixels png)
    {
        // Compares the full height, so the top and bottom edges must also be uniform along the
        // stretched part, not just the centre.
        bool ColumnsEqual(int a, int b) => Enumerable.Range(0, png.Height).All(y => png.Pixel(a, y) == png.Pixel(b, y));
        bool RowsEqual(int a, int b) => Enumerable.Range(0, png.Width).All(x => png.Pixel(x, a) == png.Pixel(x, b));
        // Tries borders from 1 upwards, so the first match is the smallest; the condition keeps at
        // least one middle pixel on the shorter side.
        for (var b = 1; 2 * b < Math.Min(png.Width, png.Height); b++)
        {
            // Every middle column is compared with column b. With a width of 10 and b = 3, that
            // covers columns 3 to 6.
            var columns = Enumerable.Range(b, png.Width - 2 * b).All(x => ColumnsEqual(x, b));
            var rows = Enumerable.Range(b, png.Height - 2 * b).All(y => RowsEqual(y, b));
            if (columns && rows) return b;
        }
        return int.MaxValue;
    }

    [Fact]
    public void Sounds_are_plain_pcm_the_desktop_player_accepts()
    {
        var problems = new List<string>();
        foreach (var path in ResourcePaths.SoundEffects.Concat(ResourcePaths.Music))
        {
            var file = ResourceRoot.File(ResourcePaths.SoundFile(path));
            if (!File.Exists(file)) continue;
            var wav = File.ReadAllBytes(file);
            var fmt = FindChunk(wav, "fmt ");
            var data = FindChunk(wav, "data");
            if (fmt < 0 || data < 0) { problems.Add($"{path}: no fmt or data chunk"); continue; }
            // Offsets within the fmt body: format at 0, channels at 2, sample rate at 4, bits per
            // sample at 14.
            int format = U16(wav, fmt), channels = U16(wav, fmt + 2), bits = U16(wav, fmt + 14);
            var rate = BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(fmt + 4));
            // The chunk's size field sits in the 4 bytes before its body. Halving it counts 16-bit
            // mono samples: 44100 bytes are 22050 samples, one second at the expected rate.
            var samples = BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(data - 4)) / 2;
            if (format != 1 || channels != 1 || bits != 16 || rate != 22050)
                problems.Add($"{path}: format {format}, {channels} ch, {bits} bit, {rate} Hz; expected PCM (1), mono, 16 bit, 22050 Hz");
            // At 22050 Hz, 220 samples last about 10 ms; this catches sounds that are empty or
            // nearly so.
            if (samples < 220) problems.Add($"{path}: only {samples} samples");
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void Resources_stay_small()
    {
        var bytes = Directory.EnumerateFiles(ResourceRoot.Resources(), "*", SearchOption.AllDirectories)
            .Sum(f => new FileInfo(f).Length);
        Assert.True(bytes < 16_000_000, $"resources/ holds {bytes} bytes; keep it under 16 MB");
    }

    /// <summary>
    /// The signature is checked first, because the fixed offsets mean something only in a PNG: 8
    /// signature bytes, then the header chunk's length and type, put the width at 16.
    /// </summary>
    private static (int Width, int Height, int ColourType) PngHeader(byte[] png)
    {
        byte[] signature = [137, 80, 78, 71, 13, 10, 26, 10];
        Assert.True(png.AsSpan(0, 8).SequenceEqual(signature), "not a PNG");
        return (BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)), BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20)), png[25]);
    }

    /// Offset of a RIFF chunk's body, or −1.
    private static int FindChunk(byte[] wav, string id)
    {
        // The first 12 bytes are the RIFF tag, the total size and the form type. The condition
        // makes sure a whole 8-byte chunk header is left to read.
        for (var at = 12; at + 8 <= wav.Length;)
        {
            var size = BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(at + 4));
            if (System.Text.Encoding.ASCII.GetString(wav, at, 4) == id) return at + 8;
            // Chunk bodies are padded to an even length, and the size field leaves the padding
            // out: a size of 5 moves on by 14 bytes.
            at += 8 + size + (size & 1);
        }
        return -1;
    }

    private static int U16(byte[] b, int at) => BinaryPrimitives.ReadUInt16LittleEndian(b.AsSpan(at));
}
