using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Tarrow.Engine;

/// <summary>One SVG document, which can be drawn whole or one named group at a time.</summary>
public sealed partial class SvgFile
{
    private static readonly Lock RendererGate = new();

    /// <summary>The document as UTF-8, half the size of its text, since every drawing the player has seen keeps it.</summary>
    private readonly byte[] _text;
    private readonly SvgFile? _palette;

    /// <summary>The parsed document, which the collector may take back: the text stays, and is parsed again when needed.</summary>
    private readonly WeakReference<XElement?> _document = new(null);

    /// <param name="palette">Supplies the definitions that this document names but lacks.</param>
    public SvgFile(string text, SvgFile? palette = null)
    {
        (_text, _palette) = (Encoding.UTF8.GetBytes(text), palette);
        // Layout needs only the size, so the rest is parsed later, and mostly on a worker.
        using var header = XmlReader.Create(new StringReader(text));
        header.MoveToContent();
        var box = Numbers(header.GetAttribute("viewBox") ?? "");
        if (box is not [var left, var top, > 0 and var width, > 0 and var height])
            throw new FormatException("The root element needs a viewBox of four numbers.");

        Origin = new Vector2(left, top);
        Size = new Vector2(width, height);
    }

    /// <summary>The top left corner of the view box.</summary>
    public Vector2 Origin { get; }

    public Vector2 Size { get; }

    /// <summary>The outermost movable parts: groups that carry a <c>data-pivot</c>.</summary>
    public IReadOnlyList<SvgPart> Parts => PartsUnder(Root);

    /// <summary>Names that the document refers to and that neither it nor the palette defines, or that a group hides.</summary>
    public IEnumerable<string> BrokenReferences => References(Root).Where(id => Find(Root, id) is { } own
        ? own.Name.LocalName == "g" && Root.Descendants().Attributes().Any(a => a.Value == $"url(#{id})")
        : _palette?.Has(id) != true);

    public bool HasHiddenGroups => Root.Descendants().Any(element => element.Attribute("display")?.Value == "none");

    private XElement Root
    {
        get
        {
            lock (_document)
            {
                if (!_document.TryGetTarget(out var root) || root is null)
                    _document.SetTarget(root = Parse());
                return root;
            }
        }
    }

    public bool Has(string id) => Find(Root, id) is not null;

    /// <summary>The named groups at the top of the document, each a drawing of its own ("file#group").</summary>
    public IEnumerable<string> Groups =>
        Root.Elements().Where(element => element.Name.LocalName == "g").Select(group => group.Attribute("id")?.Value).OfType<string>();

    /// <summary>Records the document, or one group of it without the movable parts inside that group.</summary>
    public SKPicture Record(string? group = null)
    {
        var root = group is null ? Parse() : new XElement(Root);
        root.SetAttributeValue("width", Size.X);
        root.SetAttributeValue("height", Size.Y);
        if (group is not null)
            Isolate(Find(root, group) ?? throw new FormatException($"There is no group '{group}'."));
        BorrowDefinitions(root, isWhole: group is null);
        AvoidLayers(root);

        lock (RendererGate)
        {
            using var svg = new SKSvg();
            using var recorder = new SKPictureRecorder();
            // Recording with a bounds tree shrinks the cull rectangle to what is really painted.
            var canvas = recorder.BeginRecording(SKRect.Create(Size.X, Size.Y), useRTree: true);
            svg.FromSvg(root.ToString(SaveOptions.DisableFormatting))?.Playback(canvas);
            return recorder.EndRecording();
        }
    }

    /// <summary>Read as text, whatever encoding the document's declaration names, as it was given.</summary>
    private XElement Parse()
    {
        using var reader = new StreamReader(new MemoryStream(_text), Encoding.UTF8);
        return XElement.Load(reader);
    }

    private static void Isolate(XElement group)
    {
        group.Descendants().Where(IsPart).Remove();
        for (var kept = group; kept.Parent is { } parent; kept = parent)
        {
            kept.SetAttributeValue("display", null);
            parent.Elements().Where(other => other != kept && other.Name.LocalName is not ("defs" or "style")).Remove();
        }
    }

    /// <summary>Opacity costs a whole layer. A shape with one paint looks the same with just that paint faded.</summary>
    private static void AvoidLayers(XElement root)
    {
        foreach (var shape in root.Descendants().Where(element => !element.HasElements && element.Name.LocalName != "use"))
        {
            var paint = Inherited(shape, "stroke") is null or "none" ? "fill"
                : Inherited(shape, "fill") is "none" ? "stroke" : null;
            if (paint is null || shape.Attribute("opacity") is not { } opacity
                || Inherited(shape, $"{paint}-opacity") is not null)
                continue;

            shape.SetAttributeValue($"{paint}-opacity", opacity.Value);
            opacity.Remove();
        }

        static string? Inherited(XElement shape, string name) =>
            shape.AncestorsAndSelf().Attributes(name).FirstOrDefault()?.Value;
    }

    private void BorrowDefinitions(XElement root, bool isWhole)
    {
        var borrowed = new XElement(root.Name.Namespace + "defs");
        root.AddFirst(borrowed);
        var wanted = new Queue<string>(References(root));
        while (wanted.TryDequeue(out var id))
        {
            if (Find(root, id) is not null)
                continue;

            var own = isWhole ? null : Find(Root, id);
            if ((own ?? (_palette is null ? null : Find(_palette.Root, id))) is not { } source)
                continue;

            var copy = new XElement(source);
            copy.SetAttributeValue("display", null);
            borrowed.Add(copy);
            foreach (var next in References(copy))
                wanted.Enqueue(next);
        }
    }

    private static List<SvgPart> PartsUnder(XElement parent) =>
        [.. parent.Elements().SelectMany(child => IsPart(child) ? [ReadPart(child)] : PartsUnder(child))];

    private static SvgPart ReadPart(XElement group) =>
        group.Attribute("id")?.Value is { } id && Numbers(group.Attribute("data-pivot")!.Value) is [var x, var y]
            ? new SvgPart(id, new Vector2(x, y), group.Attribute("display")?.Value != "none", PartsUnder(group))
            : throw new FormatException("A movable part needs an id and a data-pivot of two numbers.");

    private static bool IsPart(XElement element) => element.Attribute("data-pivot") is not null;

    private static XElement? Find(XElement root, string id) =>
        root.Descendants().FirstOrDefault(e => e.Attribute("id")?.Value == id);

    private static IEnumerable<string> References(XElement root) =>
        root.DescendantsAndSelf().Attributes()
            .Select(a => a.Name.LocalName == "href" ? a.Value.TrimStart('#') : UrlReference().Match(a.Value).Groups[1].Value)
            .Where(id => id.Length > 0)
            .Distinct();

    private static float[] Numbers(string text) =>
        [.. text.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries)
            .Select(n => float.Parse(n, CultureInfo.InvariantCulture))];

    [GeneratedRegex(@"url\(#([^)]+)\)")]
    private static partial Regex UrlReference();
}

/// <summary>A group that a <see cref="Rig"/> can move about its pivot, given in view-box coordinates.</summary>
public sealed record SvgPart(string Id, Vector2 Pivot, bool Visible, IReadOnlyList<SvgPart> Children);
