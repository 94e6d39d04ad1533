using System.Xml;
using SkiaSharp;

namespace Tarrow.Engine;

/// <summary>
/// A picture of the content: "Icons/Coins" is art/Icons/Coins.svg, and "Icons/Coins#rim" is one group of it,
/// in the frame of the whole file.
/// </summary>
public sealed class Drawing : ISpriteSource
{
    private const string PalettePath = "art/palette.svg";

    private readonly Lazy<SKPicture> _picture;
    private readonly Lazy<bool> _isOpaque;

    private Drawing(string key, SvgFile file, string? group)
    {
        (Key, File) = (key, file);
        _isOpaque = new Lazy<bool>(() => Raster.IsOpaque(this));
        _picture = new Lazy<SKPicture>(() =>
        {
            try
            {
                return file.Record(group);
            }
            catch (XmlException fault)
            {
                throw new ContentException($"art/{key.Split('#')[0]}.svg", fault.Message, fault);
            }
        });
    }

    public string Key { get; }

    public SvgFile File { get; }

    public Vector2 Size => File.Size;

    /// <summary>The part of the frame that is painted on, measured from its top left corner.</summary>
    public Rect Bounds => _picture.Value.CullRect is { IsEmpty: false } painted
        ? new Rect(painted.Left, painted.Top, painted.Width, painted.Height).Grown(2).Intersect(new Rect(Vector2.Zero, Size))
        : default;

    /// <summary>
    /// Every pixel of its frame is painted with full opacity, as a backdrop's is. The first ask looks at a small raster of it,
    /// which takes about a millisecond, so it is asked only of drawings that would hide a screen.
    /// </summary>
    public bool IsOpaque => _isOpaque.Value;

    public static bool Exists(string key) => Find(Content.Library, key) is not null;

    /// <summary>The drawing, or none and a logged error.</summary>
    public static Drawing? Get(string key)
    {
        var drawing = Find(Content.Library, key);
        if (drawing is null)
            Content.ReportMissing("picture", key);
        return drawing;
    }

    public static Drawing? Find(ContentLibrary content, string key) => content.Cached(key, () =>
    {
        var names = key.Split('#');
        var (path, group) = ($"art/{names[0]}.svg", names.ElementAtOrDefault(1));
        var file = content.Exists(path) ? content.Load(path, text => new SvgFile(text, Palette(content))) : null;
        return new Lookup(file is not null && (group is null || file.Has(group)) ? new Drawing(key, file, group) : null);
    }).Drawing;

    /// <summary>Does the costly part of the first painting now, on any thread.</summary>
    public void Prepare() => _ = _picture.Value;

    /// <summary>Whether the costly part of the first painting is done.</summary>
    internal bool IsPrepared => _picture.IsValueCreated;

    /// <summary>
    /// Prepares on workers every drawing of the files in a folder of the art, with each of their top groups, as for a screen
    /// about to open: its layout measures its pictures, which would otherwise each be read and recorded on the main
    /// thread as it is built. A drawing that is asked for meanwhile waits for its own recording, never for the others. A
    /// fault is left for the drawing's own use to report.
    /// </summary>
    /// <param name="variants">
    /// For a file that draws a thing in numbered looks ("idle1", "idle2"), the number of the look that shows: the others
    /// are left alone, as is a group that has no number.
    /// </param>
    public static Task PrepareUnder(ContentLibrary content, string folder, IReadOnlyDictionary<string, int>? variants = null) =>
        Task.Run(() => Parallel.ForEach(content.List($"art/{folder}").Where(path => path.EndsWith(".svg", StringComparison.Ordinal)), path =>
        {
            try
            {
                var key = path["art/".Length..^".svg".Length];
                if (Find(content, key) is not { } drawing)
                    return;

                drawing.Prepare();
                int? chosen = variants is not null && variants.TryGetValue(key, out var look) ? look : null;
                foreach (var group in drawing.File.Groups.Where(group => chosen is not { } shown || Look(group) is not { } number || number == shown))
                    Find(content, $"{key}#{group}")?.Prepare();
            }
            catch (ContentException)
            {
            }
        }));

    /// <summary>The number that a group's name ends in, if it does.</summary>
    private static int? Look(string group)
    {
        var digits = group.Length - group.AsSpan().TrimEnd("0123456789").Length;
        return digits > 0 && int.TryParse(group.AsSpan(group.Length - digits), out var number) ? number : null;
    }

    public void Paint(SKCanvas canvas) => canvas.DrawPicture(_picture.Value);

    private static SvgFile Palette(ContentLibrary content) =>
        content.Cached("palette", () => new SvgFile(content.ReadText(PalettePath)));

    private sealed record Lookup(Drawing? Drawing);
}
