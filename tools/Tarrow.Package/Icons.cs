using System.Text.RegularExpressions;
using System.Xml.Linq;
using SkiaSharp;
using Tarrow.Engine;

namespace Tarrow.Package;

/// <summary>The game's icon at every size a system asks for, drawn from its own picture.</summary>
internal static class Icons
{
    public const string Picture = "Brand/Icon";

    /// <summary>The sizes a Linux desktop looks for in the hicolor theme.</summary>
    public static readonly int[] Hicolor = [16, 24, 32, 48, 64, 128, 256, 512];

    private static readonly int[] WindowsSizes = [16, 24, 32, 48, 64, 128, 256];

    /// <summary>The sizes Windows draws from a bitmap rather than from a compressed picture.</summary>
    private const int LargestBitmap = 64;

    /// <summary>A Mac's icon types: packed colours with a separate mask up to 128 px, which every version reads, PNG above.</summary>
    private static readonly (string Colours, string Mask, int Side)[] MacBitmaps =
        [("is32", "s8mk", 16), ("il32", "l8mk", 32), ("ih32", "h8mk", 48), ("it32", "t8mk", 128)];

    /// <summary>PNG at each size, and at twice the size for the sharper screens: ic11 is 16 px drawn at 32, and so on.</summary>
    private static readonly (string Type, int Side)[] MacPngs =
    [
        ("ic08", 256), ("ic09", 512), ("ic10", 1024), ("ic11", 32), ("ic12", 64), ("ic13", 256), ("ic14", 512),
    ];

    public static SKBitmap Render(ContentLibrary content, int side)
    {
        var drawing = Drawing.Find(content, Picture) ?? throw new ContentException(Picture + ".svg", "the icon is missing");
        var bitmap = new SKBitmap(side, side, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(side / drawing.Size.X, side / drawing.Size.Y);
        drawing.Paint(canvas);
        return bitmap;
    }

    public static byte[] Png(ContentLibrary content, int side)
    {
        using var bitmap = Render(content, side);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>
    /// The icon as a drawing of its own, for the desktops that scale it: the picture with the shared gradients that it
    /// names, and those that they name in turn, copied in.
    /// </summary>
    public static string Svg(ContentLibrary content)
    {
        var icon = XDocument.Parse(content.ReadText($"art/{Picture}.svg"));
        var shared = XDocument.Parse(content.ReadText(Palette)).Descendants()
            .Where(element => element.Attribute("id") is not null)
            .ToDictionary(element => (string)element.Attribute("id")!);
        var copied = new Dictionary<string, XElement>();
        var named = new Queue<string>(Names(icon.Root!));
        while (named.TryDequeue(out var id))
        {
            if (copied.ContainsKey(id) || !shared.TryGetValue(id, out var gradient))
                continue;
            copied[id] = gradient;
            foreach (var next in Names(gradient))
                named.Enqueue(next);
        }

        icon.Root!.AddFirst(new XElement(icon.Root.Name.Namespace + "defs", copied.Values.Select(e => new XElement(e))));
        return icon.Declaration + icon.ToString();
    }

    private const string Palette = "art/palette.svg";

    private static IEnumerable<string> Names(XElement element) =>
        element.DescendantsAndSelf().SelectMany(e => e.Attributes()).SelectMany(attribute =>
            Regex.Matches(attribute.Value, @"url\(#([^)]+)\)").Select(match => match.Groups[1].Value)
                .Concat(attribute.Name.LocalName == "href" && attribute.Value.StartsWith('#') ? [attribute.Value[1..]] : []));

    /// <summary>A Windows icon file: uncompressed bitmaps for the small sizes, which every version draws, PNG above.</summary>
    public static byte[] Ico(ContentLibrary content)
    {
        var images = WindowsSizes.Select(side => side <= LargestBitmap ? Bitmap(content, side) : Png(content, side)).ToArray();
        using var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        writer.Write((short)0);
        writer.Write((short)1);
        writer.Write((short)images.Length);
        var offset = 6 + (16 * images.Length);
        for (var i = 0; i < images.Length; i++)
        {
            var side = WindowsSizes[i];
            writer.Write((byte)(side >= 256 ? 0 : side));
            writer.Write((byte)(side >= 256 ? 0 : side));
            writer.Write((byte)0);
            writer.Write((byte)0);
            writer.Write((short)1);
            writer.Write((short)32);
            writer.Write(images[i].Length);
            writer.Write(offset);
            offset += images[i].Length;
        }

        foreach (var image in images)
            writer.Write(image);
        writer.Flush();
        return file.ToArray();
    }

    /// <summary>A Mac icon file: a big-endian list of typed pictures.</summary>
    public static byte[] Icns(ContentLibrary content)
    {
        var entries = new List<(string Type, byte[] Data)>();
        foreach (var (colours, mask, side) in MacBitmaps)
        {
            using var bitmap = Render(content, side);
            var pixels = Enumerable.Range(0, side * side).Select(i => bitmap.GetPixel(i % side, i / side)).ToArray();
            var packed = new List<byte>();
            // The largest of them starts with four empty bytes.
            if (side == 128)
                packed.AddRange(new byte[4]);
            foreach (var channel in new Func<SKColor, byte>[] { c => c.Red, c => c.Green, c => c.Blue })
                packed.AddRange(PackRuns(pixels.Select(channel).ToArray()));
            entries.Add((colours, packed.ToArray()));
            entries.Add((mask, pixels.Select(c => c.Alpha).ToArray()));
        }

        entries.AddRange(MacPngs.Select(entry => (entry.Type, Png(content, entry.Side))));
        using var file = new MemoryStream();
        WriteTag(file, "icns", 8 + entries.Sum(entry => 8 + entry.Data.Length));
        foreach (var (type, data) in entries)
        {
            WriteTag(file, type, 8 + data.Length);
            file.Write(data);
        }

        return file.ToArray();
    }

    /// <summary>A Mac icon's run packing: a byte below 128 says that many plus one bytes follow as they are, one above it
    /// that the next byte repeats that many less 125 times.</summary>
    private static IEnumerable<byte> PackRuns(byte[] channel)
    {
        const int LongestRun = 130, LongestLiteral = 128, ShortestRun = 3;
        var literal = new List<byte>();
        for (var i = 0; i < channel.Length;)
        {
            var run = 1;
            while (i + run < channel.Length && run < LongestRun && channel[i + run] == channel[i])
                run++;
            if (run >= ShortestRun)
            {
                foreach (var b in Flush(literal))
                    yield return b;
                yield return (byte)(run + 125);
                yield return channel[i];
                i += run;
                continue;
            }

            literal.Add(channel[i++]);
            if (literal.Count == LongestLiteral)
            {
                foreach (var b in Flush(literal))
                    yield return b;
            }
        }

        foreach (var b in Flush(literal))
            yield return b;
    }

    private static IEnumerable<byte> Flush(List<byte> literal)
    {
        if (literal.Count == 0)
            return [];
        byte[] bytes = [(byte)(literal.Count - 1), .. literal];
        literal.Clear();
        return bytes;
    }

    /// <summary>A bitmap as an icon holds it: its header with the height doubled, the colours bottom-up, then a mask.</summary>
    private static byte[] Bitmap(ContentLibrary content, int side)
    {
        using var bitmap = Render(content, side);
        var maskStride = ((side + 31) / 32) * 4;
        using var image = new MemoryStream();
        using var writer = new BinaryWriter(image);
        writer.Write(40);
        writer.Write(side);
        writer.Write(side * 2);
        writer.Write((short)1);
        writer.Write((short)32);
        writer.Write(0);
        writer.Write((side * side * 4) + (maskStride * side));
        writer.Write(0);
        writer.Write(0);
        writer.Write(0);
        writer.Write(0);
        for (var y = side - 1; y >= 0; y--)
        {
            for (var x = 0; x < side; x++)
            {
                var colour = bitmap.GetPixel(x, y);
                writer.Write(colour.Blue);
                writer.Write(colour.Green);
                writer.Write(colour.Red);
                writer.Write(colour.Alpha);
            }
        }

        // The alpha channel says what shows; a clear mask leaves it to that.
        writer.Write(new byte[maskStride * side]);
        writer.Flush();
        return image.ToArray();
    }

    private static void WriteTag(Stream file, string type, int length)
    {
        file.Write(System.Text.Encoding.ASCII.GetBytes(type));
        Span<byte> size = stackalloc byte[4];
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(size, length);
        file.Write(size);
    }
}
