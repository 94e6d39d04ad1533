namespace Tarrow.Engine.Tests;

public sealed class TypefaceTests
{
    /// <summary>
    /// Japanese, Korean and both Chinese come from one collection of faces. Their letters should be read from one copy of
    /// it in memory, so that laying out a second language costs little more than the first.
    /// </summary>
    [Fact]
    public void The_languages_of_one_font_file_read_one_copy_of_it_and_keep_their_own_letters()
    {
        string[] tags = ["ja", "ko", "zh-CN", "zh-TW"];
        var shapes = tags.Select(tag => Convert.ToBase64String(Rasterised(Typefaces.Find('直', tag).Body!))).ToList();
        // Japanese and Chinese draw this character differently, so each language still has its own face of the file.
        Assert.NotEqual(shapes[0], shapes[2]);
        if (!OperatingSystem.IsLinux())
            return;

        var first = Resident(tags[0]);
        foreach (var tag in tags[1..])
            Resident(tag);
        Assert.InRange(FontFilesResidentKb(), first / 2, first * 3 / 2);
    }

    /// <summary>Finds the shapes of a few thousand common characters, and tells how much of the font files lies in memory.</summary>
    private static long Resident(string tag)
    {
        for (var character = 0x4E00; character < 0x5E00; character++)
            _ = Typefaces.Find(character, tag).Body?.Bounds;
        return FontFilesResidentKb();
    }

    private static long FontFilesResidentKb()
    {
        var (total, isFont) = (0L, false);
        foreach (var line in File.ReadLines("/proc/self/smaps"))
        {
            var fields = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (fields[0].Contains('-') && !fields[0].EndsWith(':'))
                isFont = fields.Length > 5 && fields[5].EndsWith(".ttc", StringComparison.OrdinalIgnoreCase);
            else if (isFont && fields[0] == "Rss:")
                total += long.Parse(fields[1]);
        }

        return total;
    }

    private static byte[] Rasterised(ISpriteSource source)
    {
        using var raster = new Raster(new SpriteKey(source, new Vector2(0.4f), Grey: false));
        return raster.Pixels.ToArray();
    }
}
