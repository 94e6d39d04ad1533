/*
 * Shows part of a node by shifting the slot of Content and keeps a thumb in step. Drags, wheel
 * turns and ScrollTo all end in Place, which clamps the offset and moves both. A timed ScrollTo
 * runs as a tween held in _glide, with its target in _glideEnd; setting Offset stops it, so a drag
 * takes over from a glide.
 */
namespace Tarrow.Engine;

/// <summary>A window on a larger node, moved by dragging, which glides on, and by the wheel.</summary>
public class ScrollView : Node, IDragTarget, IWheelTarget
{
    private const float WheelStep = 170;
    private const float GlideSeconds = 0.55f;

    private readonly int _along;
    private readonly Box _thumb;
    private float _offset;
    private float _speed;
    private double _draggedAt;
    private Tween? _glide;
    private float _glideEnd;

    public ScrollView(Axis axis, Node content)
    {
        _along = (int)axis;
        CatchesPointer = ClipsChildren = true;
        Content = Add(content);
        _thumb = Add(new Box(Color.Black.Faded(0.22f), radius: 5) { Order = 1 });
    }

    public Node Content { get; }

    public bool ShowsBar { get; set => SetForLayout(ref field, value); } = true;

    /// <summary>While set, only the game moves the view.</summary>
    public bool IsLocked { get; set; }

    /// <summary>How far the content is scrolled from its start. Setting it stops a glide.</summary>
    public float Offset
    {
        get
        {
            SettleLayout();
            return _offset;
        }
        set
        {
            _glide?.Stop();
            SettleLayout();
            Place(value);
        }
    }

    public float MaxOffset => MathF.Max(0, Content.MeasuredSize[_along] - Size[_along]);

    public bool CanDrag => !IsLocked && MaxOffset > 0;

    /// <summary>Brings a node of the content as near the middle as the ends allow.</summary>
    public void ScrollTo(Node node, double seconds = 0) => ScrollTo(Offset + node.CenterIn(this)[_along], seconds);

    public void ScrollTo(float offset, double seconds = 0)
    {
        // Assigning the offset to itself stops a running glide where it is, so two tweens don't
        // pull at once.
        var from = Offset = Offset;
        _glideEnd = Math.Clamp(offset, 0, MaxOffset);
        if (seconds <= 0)
            Place(_glideEnd);
        else
            _glide = this.Animate(seconds, t => Place(float.Lerp(from, _glideEnd, t)), Ease.OutCubic);
    }

    public void OnDrag(Vector2 from, Vector2 to)
    {
        var moved = (ToLocal(from) - ToLocal(to))[_along];
        // Blends each new speed half and half with the last. The floor of 1/240 second keeps two
        // moves in the same instant from dividing by zero.
        _speed = float.Lerp(_speed, moved / (float)Math.Max(Time.Real - _draggedAt, 1 / 240.0), 0.5f);
        _draggedAt = Time.Real;
        Offset += moved;
    }

    public void OnDragEnd()
    {
        // A pointer that rested before release leaves no glide. Ease.OutCubic starts at three
        // times its average speed, so dividing by 3 carries on at the drag's pace: 600 a second
        // glides 110 further.
        if (Time.Real - _draggedAt < 0.08)
            ScrollTo(Offset + _speed * GlideSeconds / 3, GlideSeconds);
        _speed = 0;
    }

    public void OnWheel(float notches)
    {
        // Turns during a glide add to its target, so two quick notches go 340 and not less.
        if (CanDrag)
            ScrollTo((_glide is { IsRunning: true } ? _glideEnd : Offset) + notches * WheelStep, 0.25);
    }

    protected override void Arrange()
    {
        var length = Size[_along] * Size[_along] / MathF.Max(1, Content.Size[_along]);
        _thumb.Visible = ShowsBar && length < Size[_along];
        _thumb.Size = new Vector2(10) { [_along] = MathF.Max(40, length) };
        Place(_offset);
    }

    /// <summary>
    /// Leaves _glide alone, since the tween itself calls this on each step; going through Offset
    /// would stop it.
    /// </summary>
    private void Place(float offset)
    {
        var range = MathF.Max(0, Content.Size[_along] - Size[_along]);
        _offset = Math.Clamp(offset, 0, range);
        // Slots are counted from the centre. Content of 1000 in a view of 400 lies at 300 for
        // offset 0 and at -300 for the largest offset, 600.
        Content.Slot = new Vector2(0) { [_along] = (Content.Size[_along] - Size[_along]) / 2 - _offset };
        var travel = (Size[_along] - _thumb.Size[_along]) * (range > 0 ? _offset / range - 0.5f : 0);
        _thumb.Position = new Vector2(Size[1 - _along] / 2 - 7) { [_along] = travel };
    }
}
