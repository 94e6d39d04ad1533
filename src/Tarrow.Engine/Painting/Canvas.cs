namespace Tarrow.Engine;

/// <param name="Matrix">From the current node's space to window pixels.</param>
/// <param name="PixelScale">Window pixels to a unit of that space, flourishes aside.</param>
public readonly record struct CanvasState(Matrix3x2 Matrix, Color Color, float PixelScale, Rect Clip);

/// <summary>What a node paints on, in its own space.</summary>
public sealed class Canvas
{
    /// <summary>Drawings of fewer pixels are always rasterised whole.</summary>
    private const float PartsFrom = 1_000_000;

    /// <summary>A drawing that shows more than this share of itself is rasterised whole.</summary>
    private const float MostShownInPart = 0.8f;

    /// <summary>Past this many times the window's scale, a drawing counts as magnified.</summary>
    private const float Magnified = 1.05f;

    /// <summary>The fractions of a drawing that its parts are made of, across and down.</summary>
    private const int Steps = 16;

    private static readonly Rect Whole = new(Vector2.Zero, Vector2.One);

    internal Canvas(Atlas atlas) => Atlas = atlas;

    /// <summary>Keep it before <see cref="Enter"/>, and put it back after.</summary>
    public CanvasState State { get; set; }

    /// <summary>Real time, for motion that exists only in the picture.</summary>
    public double Time { get; private set; }

    internal Atlas Atlas { get; }

    internal DrawList List { get; } = new();

    internal bool IsExact { get; private set; }

    /// <summary>Above zero within a node whose pictures appear together.</summary>
    internal int WholeDepth { get; set; }

    internal float WindowScale { get; private set; }

    /// <summary>Painting a node ahead of its showing: its drawings are ordered, and nothing is shown or waited for.</summary>
    internal bool IsAhead { get; private set; }

    /// <summary>Above zero behind a shade that darkens the whole clip, where magnified drawings need no more than the window's detail.</summary>
    internal int ShadedDepth { get; set; }

    /// <summary>Goes into a space within the current one.</summary>
    public void Enter(Matrix3x2 matrix, Color color, float scale = 1) =>
        State = new CanvasState(matrix * State.Matrix, color.Times(State.Color), State.PixelScale * scale, State.Clip);

    public void ClipTo(Rect area)
    {
        var pixels = area.Transformed(State.Matrix);
        State = State with { Clip = State.Clip.Intersect(new Rect(Vector2.Round(pixels.Min), Vector2.Round(pixels.Max))) };
    }

    public bool Sees(Rect area) => area.Transformed(State.Matrix).Overlaps(State.Clip);

    public void Fill(Rect area, Gradient fill)
    {
        var solid = Atlas.Get(new SpriteKey(Shapes.Solid, Vector2.One, Grey: false));
        Quad(solid.Page, area, new Rect(solid.Uv.Center, solid.Uv.Center), fill);
    }

    /// <summary>Paints a drawing so that its view box covers <paramref name="frame"/>.</summary>
    /// <param name="density">Pixels to a unit of the current space; see <see cref="Sharpness"/>.</param>
    /// <param name="part">The part of the frame to paint, in fractions; all of it by default.</param>
    public void Draw(Drawing drawing, Rect frame, float density, bool grey = false, Rect? part = null)
    {
        if (frame.IsEmpty || !Sees(frame) || Fit(drawing, frame, density, grey, part ?? Whole) is not var (sprite, area))
            return;

        var shown = part is { } fractions ? area.Intersect(new Rect(frame.At(fractions.Min), frame.At(fractions.Max))) : area;
        if (!shown.IsEmpty)
            Quad(sprite.Page, shown, new Rect(UvAt(sprite, area, shown.Min), UvAt(sprite, area, shown.Max)), Color.White);
    }

    /// <summary>Paints the slice of a drawing that a hand sweeps going clockwise from twelve o'clock.</summary>
    public void DrawSweep(Drawing drawing, Rect frame, float density, float fraction, bool grey = false)
    {
        if (Fit(drawing, frame, density, grey) is not var (sprite, area))
            return;

        var color = State.Color.Pack();
        var centre = At(frame.Center);
        for (var eighth = 0; eighth < fraction * 8; eighth++)
        {
            var end = At(Rim(MathF.Min(fraction, (eighth + 1) / 8f)));
            List.Add(sprite.Page.Texture, State.Clip, centre, At(Rim(eighth / 8f)), end, end);
        }

        Vertex At(Vector2 point) => new(Vector2.Transform(point, State.Matrix), UvAt(sprite, area, point), color);

        Vector2 Rim(float turn)
        {
            var way = new Vector2(MathF.Sin(turn * MathF.Tau), -MathF.Cos(turn * MathF.Tau));
            var onSquare = way / MathF.Max(MathF.Abs(way.X), MathF.Abs(way.Y));
            return Vector2.Clamp(frame.Center + onSquare * area.Size / 2, area.Min, area.Max);
        }
    }

    /// <summary>Paints a source over an area with its corners kept and the rest stretched.</summary>
    /// <param name="corner">The size of a corner, in the source's units.</param>
    /// <param name="hollow">Leaves the middle out, for a source that is empty there.</param>
    public void DrawSliced(ISpriteSource source, Rect area, Vector2 corner, float density, Gradient fill, bool hollow = false)
    {
        if (area.IsEmpty || !Sees(area))
            return;

        var sprite = Atlas.Get(new SpriteKey(source, new Vector2(density), Grey: false));
        var (outer, drawnCorner) = (source.Bounds, Vector2.Min(corner, area.Size / 2));
        ReadOnlySpan<Vector2> from = [outer.Min, outer.Min + corner, outer.Max - corner, outer.Max];
        ReadOnlySpan<Vector2> to = [area.Min, area.Min + drawnCorner, area.Max - drawnCorner, area.Max];
        for (var cell = 0; cell < 9; cell++)
        {
            var (column, row) = (cell % 3, cell / 3);
            var piece = new Rect(new Vector2(to[column].X, to[row].Y), new Vector2(to[column + 1].X, to[row + 1].Y));
            if (piece.IsEmpty || (hollow && cell == 4))
                continue;

            var uv = new Rect(
                UvAt(sprite, sprite.Bounds, new Vector2(from[column].X, from[row].Y)),
                UvAt(sprite, sprite.Bounds, new Vector2(from[column + 1].X, from[row + 1].Y)));
            var shade = new Gradient(
                fill.At((piece.Min.Y - area.Min.Y) / area.Size.Y), fill.At((piece.Max.Y - area.Min.Y) / area.Size.Y));
            Quad(sprite.Page, piece, uv, shade);
        }
    }

    /// <summary>Paints a source with its origin at a point, on whole pixels when it is upright and at its own size.</summary>
    public void Stamp(ISpriteSource source, Vector2 point, float scale, float density, Color color)
    {
        var sprite = Atlas.Get(new SpriteKey(source, new Vector2(scale * density), Grey: false));
        var matrix = State.Matrix;
        if (matrix.M12 == 0 && MathF.Abs(matrix.M11 - density) < 0.002f && matrix.M11 == matrix.M22)
        {
            var pixel = Vector2.Transform(point, matrix);
            point += (Vector2.Round(pixel) - pixel) / matrix.M11;
        }

        Quad(sprite.Page, new Rect(point + sprite.Bounds.Min * scale, point + sprite.Bounds.Max * scale), sprite.Uv, color);
    }

    /// <summary>Orders the drawings of a hidden node as if it were shown, and takes back what it painted.</summary>
    internal void PaintAhead(Node node, Viewport viewport)
    {
        var (outer, mark, (matrix, scale)) = (State, List.Mark, node.ParentSpace);
        IsAhead = true;
        State = new CanvasState(matrix * viewport.Matrix, Color.White, viewport.Scale * scale,
            new Rect(Vector2.Zero, viewport.WindowSize));
        node.PaintAsShown(this);
        List.GoBackTo(mark);
        (IsAhead, State) = (false, outer);
    }

    internal void Begin(Viewport viewport, bool exact)
    {
        (Time, IsExact, WindowScale, WholeDepth, ShadedDepth) = (Engine.Time.Real, exact, viewport.Scale, 0, 0);
        State = new CanvasState(viewport.Matrix, Color.White, viewport.Scale, new Rect(Vector2.Zero, viewport.WindowSize));
        List.Clear();
        Atlas.BeginFrame(viewport, exact);
    }

    private static Vector2 UvAt(Sprite sprite, Rect area, Vector2 point) => sprite.Uv.At((point - area.Min) / area.Size);

    /// <summary>
    /// The frame is rasterised to a whole number of pixels, so that pictures laid edge to edge show no seam. A drawing that is
    /// magnified past the window's scale and shows only in part is rasterised only where it shows; behind a shade, as the
    /// street is behind a restaurant's screen, with hardly more than the window's detail. The darkened street keeps its look,
    /// and the zoomed city's layers take a third of the memory.
    /// </summary>
    /// <param name="part">The fractions of the frame that are painted, for a drawing that may be rasterised in part.</param>
    private (Sprite Sprite, Rect Area)? Fit(Drawing drawing, Rect frame, float density, bool grey, Rect? part = null)
    {
        // Kept off the window's own scale, which a zoom passes through, so that a whole rasterised then does not stand for a part.
        var detail = ShadedDepth > 0 && density > WindowScale * Magnified ? WindowScale * Magnified : density;
        var pixels = Vector2.Max(Vector2.One, Vector2.Round(frame.Size * detail));
        var key = new SpriteKey(drawing, pixels / drawing.Size, grey);
        var shown = part is { } fractions ? Shown(frame, frame.Size * density, density, fractions) : null;
        // Ahead of its showing, a drawing that would be rasterised in part waits for its view.
        if (IsAhead)
        {
            if (shown is null)
                Atlas.OrderAhead(key);
            return null;
        }

        var sprite = shown is { } seen
            ? Atlas.OrderPart(PartKeys(key, drawing.Size, frame, pixels, seen), IsExact, WholeDepth > 0)
            : Atlas.Order(key, IsExact, WholeDepth > 0, pixels.X * pixels.Y);
        return sprite is { Bounds.IsEmpty: false }
            ? (sprite, new Rect(frame.At(sprite.Bounds.Min / drawing.Size), frame.At(sprite.Bounds.Max / drawing.Size)))
            : null;
    }

    /// <param name="size">The drawing's, in its units.</param>
    /// <param name="shown">In fractions of the frame.</param>
    private PartKeys PartKeys(SpriteKey whole, Vector2 size, Rect frame, Vector2 pixels, Rect shown)
    {
        var place = frame.Transformed(State.Matrix);
        return new PartKeys(
            whole with { Part = new Rect(shown.Min * size, shown.Max * size) },
            whole with { Scale = Vector2.Max(Vector2.One, Vector2.Round(pixels / 2)) / size },
            whole with { Scale = Vector2.Max(Vector2.One, Vector2.Round(pixels / 4)) / size },
            new Rect(Vector2.Round(place.Min), Vector2.Round(place.Max)));
    }

    /// <summary>
    /// The fractions of a frame that show in the window, widened to sixteenths so that a view that hardly moves keeps them; none
    /// when the drawing is to be rasterised whole: it is small, drawn at no more than the window's scale, turned, or mostly
    /// in view.
    /// </summary>
    /// <param name="pixels">Its size at its density, however much less detail it is given.</param>
    private Rect? Shown(Rect frame, Vector2 pixels, float density, Rect fractions)
    {
        var matrix = State.Matrix;
        if (pixels.X * pixels.Y < PartsFrom || density < WindowScale * Magnified || matrix.M12 != 0 || matrix.M21 != 0
            || matrix.M11 <= 0 || matrix.M22 <= 0)
            return null;

        var onWindow = frame.Transformed(matrix);
        var seen = onWindow.Intersect(State.Clip).Intersect(new Rect(onWindow.At(fractions.Min), onWindow.At(fractions.Max)));
        if (seen.IsEmpty)
            return null;

        var margin = new Vector2(1f / 4 / Steps);
        var min = Vector2.Max(Vector2.Zero, Floor(((seen.Min - onWindow.Min) / onWindow.Size - margin) * Steps) / Steps);
        var max = Vector2.Min(Vector2.One, Ceiling(((seen.Max - onWindow.Min) / onWindow.Size + margin) * Steps) / Steps);
        // Mostly in view, it is rasterised whole; but as a part still, so that a view that is moving orders nothing new.
        var share = (max - min).X * (max - min).Y;
        return share > MostShownInPart ? Whole : new Rect(min, max);

        static Vector2 Floor(Vector2 value) => new(MathF.Floor(value.X), MathF.Floor(value.Y));

        static Vector2 Ceiling(Vector2 value) => new(MathF.Ceiling(value.X), MathF.Ceiling(value.Y));
    }

    private void Quad(AtlasPage page, Rect area, Rect uv, Gradient fill)
    {
        var matrix = State.Matrix;
        var (top, bottom) = (fill.Top.Times(State.Color).Pack(), fill.Bottom.Times(State.Color).Pack());
        List.Add(page.Texture, State.Clip,
            new Vertex(Vector2.Transform(area.Min, matrix), uv.Min, top),
            new Vertex(Vector2.Transform(new Vector2(area.Min.X, area.Max.Y), matrix), new Vector2(uv.Min.X, uv.Max.Y), bottom),
            new Vertex(Vector2.Transform(area.Max, matrix), uv.Max, bottom),
            new Vertex(Vector2.Transform(new Vector2(area.Max.X, area.Min.Y), matrix), new Vector2(uv.Max.X, uv.Min.Y), top));
    }
}
