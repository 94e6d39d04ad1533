/*
 * Draws a button's body from three boxes, added as darker side, coloured top and pale gloss. The
 * tone colours the first two, and Arrange sizes top and gloss from the plate's own size.
 */
namespace Tarrow.Ui;

/// <summary>The glossy, raised body of a button, at any size.</summary>
public sealed class ButtonPlate : Node
{
    private readonly Box _side;
    private readonly Box _top;
    private readonly Box _gloss;
    private readonly float _radius;

    public ButtonPlate(Tone tone, float radius = 34)
    {
        _radius = radius;
        _side = Add(Plate(Color.White, radius).Filling());
        _top = Add(new Box(Color.White, radius - Theme.Line).Docked(Align.Top, y: Theme.Line));
        _gloss = Add(new Box(new Gradient(Color.White.Faded(0.5f), Color.White.Faded(0.05f)), radius)
            .Docked(Align.Top, y: 2 * Theme.Line));
        // Set last, as the setter paints boxes that must exist by then.
        Tone = tone;
    }

    public Tone Tone
    {
        get;
        set
        {
            field = value;
            _top.Fill = value.Fill();
            _side.Fill = Color.Lerp(value.Fill().Bottom, Color.Black, 0.28f);
        }
    }

    protected override void Arrange()
    {
        var inside = Size - new Vector2(2 * Theme.Line);
        // Of an inside height of 100 the top takes 89, so the side shows beneath it.
        _top.Size = inside with { Y = inside.Y * 0.89f };
        _gloss.Size = new Vector2(inside.X - _radius * 0.75f, inside.Y * 0.34f);
    }
}
