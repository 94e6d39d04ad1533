using System.Collections.Concurrent;
using SkiaSharp;

namespace Tarrow.Engine;

/// <summary>Finds letters: in the game's own typeface first, then in whichever of the system's suits the language.</summary>
public static class Typefaces
{
    private static readonly RunLocal<string> Tag = new(() => "en");
    private static readonly ConcurrentDictionary<(int Character, string Tag), Glyph> Glyphs = new();
    private static readonly Dictionary<string, List<SKFont>> Fonts = [];
    private static readonly Lazy<SKFont> Own = new(() =>
        FontOf(SKTypeface.FromStream(typeof(Typefaces).Assembly.GetManifestResourceStream("Inter-Bold.ttf"))));

    /// <summary>Such as "ja" or "zh-TW". Chinese and Japanese share characters but draw them differently.</summary>
    public static string LanguageTag { get => Tag.Value; set => Tag.Value = value; }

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
                fonts.Add(font = FontOf(typeface));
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

    private static SKFont FontOf(SKTypeface typeface) =>
        new(typeface, Glyph.Em) { Hinting = SKFontHinting.None, Subpixel = true, LinearMetrics = true };
}
