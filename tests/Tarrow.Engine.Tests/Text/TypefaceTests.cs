using SkiaSharp;

namespace Tarrow.Engine.Tests;

public sealed class TypefaceTests
{
    /// <summary>
    /// Japanese, Korean and both Chinese come from one collection of faces, which each language reads its letters from.
    /// Mapped whole, the collection came into memory page by page as letters were read: 40% of it for four thousand letters
    /// of each language, and most of it in a long game. What the font manager keeps of it to match characters stays.
    /// </summary>
    [Fact]
    public void The_languages_of_one_font_file_keep_their_own_letters_and_little_of_the_file()
    {
        string[] tags = ["ja", "ko", "zh-CN", "zh-TW"];
        var shapes = tags.Select(tag => Convert.ToBase64String(Rasterised(Typefaces.Find('直', tag).Body!))).ToList();
        // Japanese and Chinese draw this character differently, so each language still has its own face of the file.
        Assert.NotEqual(shapes[0], shapes[2]);
        if (!OperatingSystem.IsLinux())
            return;

        foreach (var tag in tags)
            ReadLetters(tag);
        var (resident, files) = FontFilesKb();
        Assert.InRange(resident, 0, files / 4);
    }

    /// <summary>
    /// A face keeps what it has read of its file's tables, a few megabytes for one of Japanese or Chinese. English finds a
    /// character that only such a face has, in whichever face the system offers it, and must not read that face again.
    /// </summary>
    [Fact]
    public void Languages_that_find_one_face_share_its_font()
    {
        string[] tags = ["en", "de", "ja", "ko", "zh-CN", "zh-TW"];
        var fonts = tags.Select(tag => Typefaces.Find('直', tag).Font).ToList();
        foreach (var face in fonts.GroupBy(Face))
            Assert.Single(face.Distinct());

        static (string Family, int Index) Face(SKFont font)
        {
            using var stream = font.Typeface.OpenStream(out var index);
            return (font.Typeface.FamilyName, index);
        }
    }

    /// <summary>
    /// A player who changes language has no more use for the faces that only the languages before found, and the letters
    /// already laid out in them still draw until their screens go.
    /// </summary>
    [Fact]
    public void Changing_language_lets_go_of_the_faces_that_only_the_languages_before_found()
    {
        var before = Typefaces.Find('直', "ja");
        var shape = Convert.ToBase64String(Rasterised(before.Body!));
        Typefaces.ForgetAllBut("ja");
        Assert.Same(before.Font, Typefaces.Find('直', "ja").Font);

        Typefaces.ForgetAllBut("de");
        var after = Typefaces.Find('直', "ja");
        Assert.NotSame(before.Font, after.Font);
        Assert.Equal(shape, Convert.ToBase64String(Rasterised(before.Body!)));
        Assert.Equal(shape, Convert.ToBase64String(Rasterised(after.Body!)));
    }

    /// <summary>Finds the shapes of a few thousand common characters.</summary>
    private static void ReadLetters(string tag)
    {
        for (var character = 0x4E00; character < 0x5E00; character++)
            _ = Typefaces.Find(character, tag).Body?.Bounds;
    }

    /// <summary>How much of the mapped font collections lies in memory, and how large their files are.</summary>
    private static (long Resident, long Files) FontFilesKb()
    {
        var (resident, files, isFont) = (0L, new HashSet<string>(), false);
        foreach (var line in File.ReadLines("/proc/self/smaps"))
        {
            var fields = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (fields[0].Contains('-') && !fields[0].EndsWith(':'))
            {
                isFont = fields.Length > 5 && fields[5].EndsWith(".ttc", StringComparison.OrdinalIgnoreCase);
                if (isFont)
                    files.Add(fields[5]);
            }
            else if (isFont && fields[0] == "Rss:")
            {
                resident += long.Parse(fields[1]);
            }
        }

        return (resident, files.Sum(file => new FileInfo(file).Length >> 10));
    }

    private static byte[] Rasterised(ISpriteSource source)
    {
        using var raster = new Raster(new SpriteKey(source, new Vector2(0.4f), Grey: false));
        return raster.Pixels.ToArray();
    }
}
