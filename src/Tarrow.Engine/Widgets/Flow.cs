/*
 * Measures its children on each layout pass and gives them slots counted from its own centre.
 * Arrange first adds up what the line needs, then sets Size from that unless FillMargin is given,
 * and last walks a cursor along the line. The setters go through SetForLayout, and the fluent
 * methods only set properties and return the same node.
 */
namespace Tarrow.Engine;

/// <summary>
/// A row or a column, as large as its visible children need. Floating and filling children stay out of the line.
/// </summary>
public class Flow(Axis axis) : Node
{
    public float Gap { get; set => SetForLayout(ref field, value); } = 20;

    public Vector2 Padding { get; set => SetForLayout(ref field, value); }

    public Vector2 MinSize { get; set => SetForLayout(ref field, value); }

    /// <summary>Where the children lie in spare room, along and across the line; see <see cref="Align"/>.</summary>
    public Vector2 Alignment { get; set => SetForLayout(ref field, value); }

    public Flow Spaced(float gap) => this.With(flow => flow.Gap = gap);

    public Flow Padded(float x, float y) => this.With(flow => flow.Padding = new Vector2(x, y));

    public Flow AtLeast(float width, float height) => this.With(flow => flow.MinSize = new Vector2(width, height));

    public Flow Aligned(Vector2 alignment) => this.With(flow => flow.Alignment = alignment);

    protected override void Arrange()
    {
        var (along, across) = ((int)axis, 1 - (int)axis);
        var needed = Vector2.Zero;
        for (var i = 0; i < Children.Count; i++)
        {
            if (!Children[i].TakesRoom)
                continue;

            needed[along] += Children[i].Size[along] + Gap;
            needed[across] = MathF.Max(needed[across], Children[i].Size[across]);
        }

        // Takes back the gap counted after the last child; with no children in the line, -20
        // becomes 0.
        needed[along] = MathF.Max(0, needed[along] - Gap);
        if (FillMargin is null)
            Size = Vector2.Max(MinSize, needed + 2 * Padding);
        var room = Size - 2 * Padding;
        // The cursor is the near edge of the next child. Widths 100 and 50 with gap 20 need 170,
        // so at alignment 0 it starts at -85 and the centres fall at -35 and 60.
        var cursor = (Alignment[along] * (room[along] - needed[along]) - needed[along]) / 2;
        for (var i = 0; i < Children.Count; i++)
        {
            var child = Children[i];
            var slot = Alignment * (room - child.Size) / 2;
            slot[along] = cursor + child.Size[along] / 2;
            child.Slot = child.Floats || child.FillMargin is not null ? null : slot;
            if (child.TakesRoom)
                cursor += child.Size[along] + Gap;
        }
    }
}
