using System.Collections.Concurrent;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using SkiaSharp;

namespace Tarrow.Engine;

/// <summary>How a letter shows, for text that the player typed.</summary>
public enum LetterLook { Drawn, Blank, Unshown }

/// <summary>Finds letters: in the game's own typeface first, then in whichever of the system's suits the language.</summary>
public static class Typefaces
{
    private static readonly RunLocal<string> Tag = new(() => "en");
    private static readonly ConcurrentDictionary<(int Character, string Tag), Glyph> Glyphs = new();
    private static readonly Dictionary<string, List<SKFont>> Fonts = [];
    private static readonly List<FontFile> Files = [];

    /// <summary>The font of each face that some language has found, by its file and its place in that file.</summary>
    private static readonly Dictionary<(object File, int Index), SKFont> Faces = [];
    private static readonly Lazy<SKFont> Own = new(() =>
        FontOf(SKTypeface.FromStream(typeof(Typefaces).Assembly.GetManifestResourceStream("Inter-Bold.ttf"))));

    /// <summary>Such as "ja" or "zh-TW". Chinese and Japanese share characters but draw them differently.</summary>
    public static string LanguageTag { get => Tag.Value; set => Tag.Value = value; }

    /// <summary>
    /// How a letter shows in the current language: with a shape, blank, or not as it was meant, as a box for a letter that
    /// no typeface here has, as nothing for one of colour pictures only, or running left to right in a script that is
    /// written the other way, since every line here is laid out left to right without joining.
    /// </summary>
    public static LetterLook Look(int character)
    {
        var kind = CharUnicodeInfo.GetUnicodeCategory(character);
        if (Rune.IsWhiteSpace(new Rune(character)) || kind is UnicodeCategory.Format or UnicodeCategory.Control)
            return LetterLook.Blank;
        if (IsRightToLeft(character))
            return LetterLook.Unshown;

        var glyph = Find(character, LanguageTag);
        return glyph.IsMissing ? LetterLook.Unshown
            : glyph.Body is not null ? LetterLook.Drawn
            : kind is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark ? LetterLook.Blank
            : LetterLook.Unshown;
    }

    /// <summary>
    /// Lets go of the faces that only other languages found. A face of Japanese, Chinese or Korean keeps megabytes of its
    /// tables in native memory for as long as it lives, and a player who changes language has no more use for them. Letters
    /// already laid out keep their font, which goes once they do.
    /// </summary>
    /// <remarks>
    /// The native memory goes only when the collector finalises the font, and fonts have lived long enough to wait for a
    /// full collection, so one is made then and there: the language changes seldom, and the screens are built anew.
    /// </remarks>
    public static void ForgetAllBut(string languageTag)
    {
        lock (Fonts)
        {
            var kept = Fonts.GetValueOrDefault(languageTag) ?? [];
            foreach (var tag in Fonts.Keys.Where(tag => tag != languageTag).ToList())
                Fonts.Remove(tag);
            foreach (var key in Glyphs.Keys.Where(key => key.Tag != languageTag))
                Glyphs.TryRemove(key, out _);
            var gone = Faces.Where(face => !kept.Contains(face.Value)).Select(face => face.Key).ToList();
            if (gone.Count == 0)
                return;

            foreach (var face in gone)
                Faces.Remove(face);
        }

        SKGraphics.PurgeFontCache();
        GC.Collect();
    }

    private static bool IsRightToLeft(int character) => character is >= 0x0590 and <= 0x08FF or >= 0xFB1D and <= 0xFDFF
        or >= 0xFE70 and <= 0xFEFE or >= 0x10800 and <= 0x10FFF or >= 0x1E800 and <= 0x1EFFF;

    internal static Glyph Find(int character, string languageTag) =>
        Glyphs.GetOrAdd((character, languageTag), static key => Load(key.Character, key.Tag));

    private static Glyph Load(int character, string languageTag)
    {
        lock (Fonts)
        {
            if (!Fonts.TryGetValue(languageTag, out var fonts))
                Fonts[languageTag] = fonts = [Own.Value];

            var font = fonts.Find(known => (known != Own.Value || !IsWritten(character, languageTag)) && known.ContainsGlyph(character));
            if (font is null
                && SKFontManager.Default.MatchCharacter(null, SKFontStyle.Bold, [languageTag], character) is { } typeface)
                fonts.Add(font = Face(typeface));
            return new Glyph(font ?? Own.Value, character);
        }
    }

    /// <summary>
    /// Whether Japanese or Chinese draws this mark in its own way: its ellipsis and quotes are centred in a square, where
    /// the Latin ones sit small on the baseline.
    /// </summary>
    private static bool IsWritten(int character, string languageTag) =>
        character is >= 0x2010 and <= 0x206F
        && (languageTag.StartsWith("ja", StringComparison.OrdinalIgnoreCase) || languageTag.StartsWith("zh", StringComparison.OrdinalIgnoreCase));

    /// <summary>
    /// The same face, read from its file as letters are needed. The system's font manager maps the whole file into memory,
    /// and the system then brings in the pages around each page that a letter is read from: the few thousand letters of
    /// Japanese and Chinese brought in most of a 20 MB collection. A face that reads its file brings in only what it reads.
    /// A collection holds the faces of several languages, and each reads the one file. Where the file cannot be named, the
    /// faces of one file share the manager's mapping instead, so that they keep one copy of it between them.
    /// </summary>
    /// <remarks>
    /// A face keeps the tables that it has read, a few megabytes for one of Japanese or Chinese, so two languages that find
    /// the same face, as English does for a mark that only a Japanese face has, share its font.
    /// </remarks>
    private static SKFont Face(SKTypeface matched)
    {
        const int HeaderBytes = 4096;
        var stream = matched.OpenStream(out var index);
        if (stream is null || stream.GetMemoryBase() is var start && start == 0 || stream.Length < HeaderBytes)
        {
            stream?.Dispose();
            return Known(matched, index, () => matched);
        }

        if (MappedFile(start) is { } path)
        {
            stream.Dispose();
            return Known(path, index, () => SKTypeface.FromStream(new SKFileStream(path), index) ?? matched);
        }

        var header = new byte[HeaderBytes];
        Marshal.Copy(start, header, 0, HeaderBytes);
        var file = Files.Find(known => known.Length == stream.Length && header.AsSpan().SequenceEqual(known.Header));
        if (file is null)
        {
            // The stream owns the mapping, so it stays open for as long as the process uses the faces made from it.
            Files.Add(file = new FontFile(stream, stream.Length, header, SKData.Create(start, stream.Length)));
        }
        else
        {
            stream.Dispose();
        }

        return Known(file, index, () => SKTypeface.FromData(file.Data, index) ?? matched);
    }

    private static SKFont Known(object file, int index, Func<SKTypeface> read)
    {
        if (!Faces.TryGetValue((file, index), out var font))
            Faces[(file, index)] = font = FontOf(read());
        return font;
    }

    /// <summary>The file that is mapped at an address, as the system's list of this process's mappings tells.</summary>
    private static string? MappedFile(nint address)
    {
        const string Mappings = "/proc/self/maps";
        if (!OperatingSystem.IsLinux() || !File.Exists(Mappings))
            return null;

        var at = (ulong)address;
        foreach (var line in File.ReadLines(Mappings))
        {
            // "start-end permissions offset device inode path", the path last, after a run of spaces, and possibly holding some.
            var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
            var range = fields[0].Split('-');
            if (fields.Length == 6 && ulong.TryParse(range[0], NumberStyles.HexNumber, null, out var first)
                && ulong.TryParse(range[1], NumberStyles.HexNumber, null, out var end) && at >= first && at < end)
                return fields[2] == "00000000" && fields[5].TrimStart(' ') is ['/', ..] path && File.Exists(path) ? path : null;
        }

        return null;
    }

    private static SKFont FontOf(SKTypeface typeface) =>
        new(typeface, Glyph.Em) { Hinting = SKFontHinting.None, Subpixel = true, LinearMetrics = true };

    private sealed record FontFile(SKStreamAsset Mapping, int Length, byte[] Header, SKData Data);
}
