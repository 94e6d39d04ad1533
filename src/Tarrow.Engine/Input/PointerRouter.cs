/*
 * Keeps the state of one pointer between the host's events and asks the stage what lies beneath
 * it. A press captures the nearest press and drag targets, a move may drop the press or turn it
 * into a drag, and a release clicks only if the same press target is still under the pointer.
 * Presses, releases and wheel turns carry no point and use the Position of the last Move, so that
 * must come first.
 */
namespace Tarrow.Engine;

/// <summary>Turns the host's pointer into presses, clicks, hovers, drags and wheel turns. Points are on the stage.</summary>
public sealed class PointerRouter(Stage stage)
{
    private const float DragThreshold = 18;

    private IPressTarget? _pressed;
    private IHoverTarget? _hovered;
    private IDragTarget? _draggable;
    private bool _isDragging;
    private Vector2 _dragPoint;

    public Vector2 Position { get; private set; }

    public bool IsDown { get; private set; }

    /// <summary>Whether the pointer rested on something pressable when it last moved.</summary>
    public bool IsOverPressable { get; private set; }

    public void Move(Vector2 point) => Log.Guard((Router: this, Point: point), static move => move.Router.MoveTo(move.Point));

    public void Down() => Log.Guard(this, static router => router.Press());

    public void Up() => Log.Guard(this, static router => router.Release());

    public void Wheel(float notches) => Log.Guard(
        (Target: stage.NodeAt(Position)?.Closest<IWheelTarget>(), Notches: notches), static turn =>
            turn.Target?.OnWheel(turn.Notches));

    /// <summary>Ends any press or drag without a click.</summary>
    public void Cancel() => Log.Guard(this, static router =>
    {
        router.IsDown = false;
        router.TakePressed()?.OnPointerExit();
        router.EndDrag();
    });

    internal void DropVanishedTargets()
    {
        // A target hidden in mid-press would otherwise still get the click or the drag.
        if (_pressed is Node { IsShown: false } || _draggable is Node { IsShown: false })
            Cancel();
    }

    private void MoveTo(Vector2 point)
    {
        Position = point;
        var hit = stage.NodeAt(point);
        var pressable = hit?.Closest<IPressTarget>();
        // The drag point stays where the press began until the threshold is passed: from x = 100,
        // a move to 110 does nothing, and one to 119 starts a drag whose first step runs from 100
        // to 119. The flag then holds until EndDrag, even if the pointer returns.
        _isDragging |= _draggable is { CanDrag: true } && Vector2.Distance(_dragPoint, point) > DragThreshold;
        // The press is lost for good here: coming back before the release gives no click.
        if (_isDragging || pressable != _pressed)
            TakePressed()?.OnPointerExit();
        if (_isDragging && point != _dragPoint)
        {
            var from = _dragPoint;
            _dragPoint = point;
            _draggable?.OnDrag(from, point);
        }

        IsOverPressable = pressable is not null && !_isDragging;
        Hover(_isDragging ? null : hit?.Closest<IHoverTarget>());
    }

    private void Hover(IHoverTarget? target)
    {
        if (target == _hovered)
            return;

        if (_hovered is Node { IsAlive: true })
            _hovered.OnHover(false);
        _hovered = target;
        _hovered?.OnHover(true);
    }

    private void Press()
    {
        // A second press without a release first ends the earlier one.
        Cancel();
        IsDown = true;
        // Raised before the hit test, so a listener that changes the stage also changes what is
        // pressed.
        App.PointerPressed.RaiseGuarded();
        var hit = stage.NodeAt(Position);
        _draggable = hit?.Closest<IDragTarget>();
        _dragPoint = Position;
        _pressed = hit?.Closest<IPressTarget>();
        _pressed?.OnPointerDown();
    }

    private void Release()
    {
        IsDown = false;
        EndDrag();
        if (TakePressed() is not { } pressed)
            return;

        if (stage.NodeAt(Position)?.Closest<IPressTarget>() == pressed)
            pressed.OnPointerClick();
        else
            pressed.OnPointerExit();
    }

    private IPressTarget? TakePressed()
    {
        var pressed = _pressed;
        _pressed = null;
        return pressed;
    }

    private void EndDrag()
    {
        // Only a drag that passed the threshold is told of its end. The fields are cleared first,
        // so a handler that calls Cancel does not end it twice.
        var dragged = _isDragging ? _draggable : null;
        (_draggable, _isDragging) = (null, false);
        dragged?.OnDragEnd();
    }
}
