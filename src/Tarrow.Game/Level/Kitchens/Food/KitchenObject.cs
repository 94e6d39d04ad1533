namespace Tarrow.Levels;

/// <summary>Something in the kitchen that answers the pointer. It acts on the press, since play is against the clock.</summary>
public abstract class KitchenObject : Node, IPressTarget, IHoverTarget, IClickedTutorialObj
{
    /// <summary>The most game time between the two presses of a double click: an unhurried pace for a mouse.</summary>
    public const float DoubleClickSeconds = 0.4f;

    /// <summary>How far around its painted area an object takes clicks.</summary>
    public const float ClickMargin = 8;
    private const float HoverScale = 1.07f;
    private const float ThrowSeconds = 0.25f;

    private readonly Node _lift = new();
    private Rect _reach;
    private double _firstClick = double.NegativeInfinity;

    protected KitchenObject()
    {
        Add(_lift).Add(Body);
        CatchesPointer = true;
    }

    /// <summary>Holds the pictures, which can bounce while the click target stays put.</summary>
    protected Node Body { get; } = new();

    /// <summary>The part of the stage in which it takes clicks.</summary>
    public Rect WorldReach => new(ToWorld(_reach.Min), ToWorld(_reach.Max));

    public abstract void OnPointerDown();

    public void ClickedTutorialObj() => OnPointerDown();

    public void OnHover(bool isOver) => _lift.ScaleTo(isOver && CatchesPointer ? HoverScale : 1, 0.08);

    protected override bool Contains(Vector2 point) => _reach.Contains(point);

    /// <summary>Takes clicks on and around the painted area, and on the station when that holds nothing else.</summary>
    protected void ReachOver(Rect painted, FoodProcessor? station = null)
    {
        Size = painted.Size;
        _reach = painted.Grown(ClickMargin);
        if (station?.Reach is { } body)
            _reach = _reach.Union(body.Moved(-Position));
    }

    /// <summary>Counts a click, and tells whether it completes a double click.</summary>
    protected bool IsSecondClick()
    {
        var isSecond = Time.Game - _firstClick <= DoubleClickSeconds;
        _firstClick = isSecond ? double.NegativeInfinity : Time.Game;
        return isSecond;
    }

    /// <summary>Lifts the object off its station, over everything else and out of the pointer's reach.</summary>
    protected void TakeOff(Kitchen kitchen)
    {
        CatchesPointer = false;
        MoveUnder(kitchen.FrontLayer);
    }

    protected void ThrowAway(Kitchen kitchen)
    {
        TakeOff(kitchen);
        this.ScaleTo(0.4f, ThrowSeconds, Ease.InQuad);
        this.RotateTo(160, ThrowSeconds);
        this.FlyTo(kitchen.Bin.ToWorld(new Vector2(0, -30)), ThrowSeconds, lift: 110).OnComplete(Destroy);
        kitchen.Bin.TurnOnProcessorBin();
    }
}
