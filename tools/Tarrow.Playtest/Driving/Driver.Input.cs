namespace Tarrow.Playtest;

public sealed partial class Driver
{
    /// <summary>Told of every click and key, for a verb that plays them again elsewhere.</summary>
    public IInputRecorder? Recorder { get; set; }

    /// <summary>
    /// Waits until the target can be clicked, scrolling to it if need be, clicks it and lets the button answer.
    /// </summary>
    public Driver Click(string target, double seconds = Patience) =>
        ClickAt(PointAt(target, () => FindAll(target), seconds), target).Settle();

    public Driver Click(Node node) => ClickAt(PointAt(PathOf(node), () => [node], Patience), PathOf(node)).Settle();

    /// <summary>Clicks the node if it is within reach now; if it has scrolled away, turns the wheel towards it instead.</summary>
    public bool TryClick(Node? node)
    {
        if (node is null or ButtonView { IsInteractable: false } || ButtonView.IsAnyBusy)
            return false;
        if (Aim(node) is not { } point)
            return WheelTowards(node, notches: 2);

        ClickAt(point, PathOf(node)).Settle();
        return true;
    }

    /// <summary>Presses and releases at a point of the stage, whatever is there, and plays one frame.</summary>
    public Driver ClickAt(Vector2 point, string? what = null) => Do($"click {what ?? point.ToString()}", () =>
    {
        Recorder?.Clicked(point, Seconds);
        Run.Pointer.Move(point);
        Run.Pointer.Down();
        Run.Pointer.Up();
    }).Step();

    public Driver DoubleClick(string target) => DoubleClickAt(Reach(target, () => FindAll(target), Patience), target);

    public Driver DoubleClickAt(Vector2 point, string? what = null) => ClickAt(point, what).Wait(0.12).ClickAt(point, what);

    public Driver Drag(string target, Vector2 by) => DragFrom(Reach(target, () => FindAll(target), Patience), by);

    public Driver DragFrom(Vector2 start, Vector2 by, int frames = 15) => Do($"drag {start} by {by}", () =>
    {
        Run.Pointer.Move(start);
        Run.Pointer.Down();
        for (var frame = 1; frame <= frames; frame++)
        {
            Step();
            Run.Pointer.Move(start + by * frame / frames);
        }

        Run.Pointer.Up();
    }).Step();

    /// <param name="notches">Positive towards the end of a list.</param>
    public Driver Scroll(string target, float notches) =>
        ScrollAt(Reach(target, () => FindAll(target), Patience), notches).Wait(0.3);

    public Driver ScrollAt(Vector2 point, float notches) => Do($"scroll {notches} at {point}", () =>
    {
        Run.Pointer.Move(point);
        Run.Pointer.Wheel(notches);
    }).Step();

    public Driver Type(string text) => Do($"type {text}", () => Run.Keyboard.Type(text)).Step();

    public Driver Press(Key key) => Do($"key {key}", () =>
    {
        Recorder?.Pressed(key, Seconds);
        Run.Keyboard.Press(key);
    }).Step().Settle();

    /// <summary>Plays on until the button that was pressed has run its handlers.</summary>
    public Driver Settle() => WaitUntil(() => !ButtonView.IsAnyBusy, "a button to spring back", 2);

    /// <summary>Reaches a target and, as the options ask, rests the pointer on it before aiming again for the press.</summary>
    private Vector2 PointAt(string what, Func<IEnumerable<Node>> candidates, double seconds)
    {
        var point = Reach(what, candidates, seconds);
        if (Options.PointsBeforePressing == 0)
            return point;

        Run.Pointer.Move(point);
        IsPointing = true;
        for (var frame = 0; frame < Options.PointsBeforePressing; frame++)
            Step();
        IsPointing = false;
        return Reach(what, candidates, seconds);
    }

    private Vector2 Reach(string what, Func<IEnumerable<Node>> candidates, double seconds)
    {
        Vector2? point = null;
        WaitUntil(() =>
        {
            var nodes = candidates().Where(node => node is not ButtonView { IsInteractable: false }).ToList();
            point = ButtonView.IsAnyBusy ? null : nodes.Select(Aim).FirstOrDefault(aim => aim is not null);
            if (point is null && nodes is [var hidden, ..])
                WheelTowards(hidden);
            return point is not null;
        }, $"{what} to be within reach", seconds);
        return point!.Value;
    }

    private bool WheelTowards(Node node, float notches = 0.3f)
    {
        if (node.Parent?.Closest<ScrollView>() is not { } list || list.WorldBounds.Contains(node.WorldBounds.Center)
            || Aim(list) is not { } point)
            return false;

        var way = node.CenterIn(list) / list.Size;
        Run.Pointer.Move(point);
        Run.Pointer.Wheel(notches * MathF.Sign(MathF.Abs(way.X) > MathF.Abs(way.Y) ? way.X : way.Y));
        return true;
    }
}

/// <summary>Hears the driver's clicks, at points of the stage, and its keys, each with the time played so far.</summary>
public interface IInputRecorder
{
    void Clicked(Vector2 point, double seconds);

    void Pressed(Key key, double seconds);
}
