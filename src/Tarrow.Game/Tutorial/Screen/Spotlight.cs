namespace Tarrow.Tutorials;

/// <summary>The tutorial's dim layer, with a rounded, gold-rimmed opening that glides from one target to the next.</summary>
public sealed class Spotlight : Node
{
    private const float Radius = 34;
    private const int CornerSteps = 12;
    private const float Briskness = 16;

    private readonly Box _rim = new(Color.Clear, Radius + 4, Theme.Yellow, 8);
    private Rect _opening;
    private Rect _from;
    private float _glide = 1;
    private Node? _target;
    private float _darkness;

    public Spotlight()
    {
        FillMargin = Vector2.Zero;
        Add(_rim.Hidden());
    }

    /// <summary>What the light shows now.</summary>
    public Rect Opening => _rim.Visible ? _opening : default;

    /// <summary>
    /// Moves one frame's worth towards the wanted look. The opening glides from the last target's light to this target's,
    /// wherever that now is, so that it keeps on a target that moves or grows, as one in a panel that pops in, rather than
    /// trailing behind it.
    /// </summary>
    /// <param name="target">Whom the opening is for.</param>
    public void Aim(Rect? opening, Node? target, float darkness)
    {
        var pace = 1 - MathF.Exp(-Briskness * Time.Delta);
        if (opening is { } wanted)
        {
            if (!_rim.Visible)
                (_from, _glide) = (wanted, 1);
            else if (target != _target)
                (_from, _glide) = (_opening, 0);
            _glide = float.Lerp(_glide, 1, pace);
            _target = target;
            _opening = new Rect(Vector2.Lerp(_from.Min, wanted.Min, _glide), Vector2.Lerp(_from.Max, wanted.Max, _glide));
            (_rim.Position, _rim.Size) = (_opening.Center, Vector2.Round(_opening.Grown(4).Size));
        }

        _rim.Visible = opening is not null;
        _darkness = float.Lerp(_darkness, darkness, pace);
    }

    /// <summary>Flat bands share their edges exactly, so no seam shows; the rim hides the steps of the corners.</summary>
    protected override void Draw(Canvas canvas)
    {
        var (stage, hole) = (Bounds, _rim.Visible ? _opening : default);
        var radius = MathF.Min(Radius, MathF.Min(hole.Size.X, hole.Size.Y) / 2);
        Fill(stage with { Max = new Vector2(stage.Max.X, hole.Min.Y) });
        Fill(stage with { Min = new Vector2(stage.Min.X, hole.Max.Y) });
        Band(hole.Min.Y + radius, hole.Max.Y - radius, 0);
        for (var step = 0; step < CornerSteps; step++)
        {
            var (near, far) = (radius * step / CornerSteps, radius * (step + 1) / CornerSteps);
            var inset = radius - MathF.Sqrt(radius * radius - MathF.Pow(radius - (near + far) / 2, 2));
            Band(hole.Min.Y + near, hole.Min.Y + far, inset);
            Band(hole.Max.Y - far, hole.Max.Y - near, inset);
        }

        void Band(float top, float bottom, float inset)
        {
            Fill(new Rect(new Vector2(stage.Min.X, top), new Vector2(hole.Min.X + inset, bottom)));
            Fill(new Rect(new Vector2(hole.Max.X - inset, top), new Vector2(stage.Max.X, bottom)));
        }

        void Fill(Rect area)
        {
            if (!area.IsEmpty && _darkness > 0.01f)
                canvas.Fill(area, Theme.Shade with { A = _darkness });
        }
    }
}
