namespace Tarrow.Tutorials;

/// <summary>
/// The pointer: a hand on a target, which stands in a spotlight. It swallows every click that is not for the target,
/// but only while the target can be clicked, so that it never holds the player to something that is gone or covered.
/// </summary>
public sealed class Tutorial : ActivityController, ILateRunable, IPressTarget
{
    private const float Margin = 16;

    /// <summary>How far the light keeps inside the stage's edge, so that its rim is drawn whole.</summary>
    private const float RimInset = 10;
    private const float TapSeconds = 1.1f;

    private static readonly Vector2 HandReach = new(165, 180), SmallestLight = new(100);

    private readonly Node _screen;
    private readonly Spotlight _spotlight;
    private readonly Picture _glove = Picture("Tutorial/Hand");
    private readonly Picture _ripple = Picture("Tutorial/Ripple");
    private readonly Node _hand;
    private readonly Animator _tapping;
    private bool _isDimmed;

    /// <param name="screen">The tutorial's screen, which the pointer looks through to see what lies beneath.</param>
    public Tutorial(Node screen)
    {
        (_screen, CatchesPointer, FillMargin) = (screen, true, Vector2.Zero);
        _spotlight = Add(new Spotlight());
        _hand = Add(new Node(_ripple, _glove).Hidden());
        _tapping = new Animator(this, new Clip("tap", TapSeconds, Tap) { Loops = true }.WithEvent(TapSeconds / 2, "touch"))
            .On("touch", PlayTouch);
    }

    public Node? Target { get; private set; }

    /// <summary>The hand is on its target, and nothing else can be clicked.</summary>
    public bool IsPointing => _hand.IsShown;

    /// <summary>The lit part of the stage.</summary>
    public Rect Lit { get; private set; }

    /// <summary>The part of the stage that the hand moves in.</summary>
    public Rect HandArea => Rect.Centered(_hand.Position + _hand.Scale * HandReach / 2, HandReach);

    /// <summary>
    /// Deep while the chef has the floor, light while the player acts, and none over a popup, which brings its own.
    /// </summary>
    private float Darkness => _isDimmed ? 0.48f : IsPointing && Target!.Closest<Dialog>() is null ? 0.3f : 0;

    public void Set_ShowThisObj(Node target, bool playAnimation)
    {
        Target = target;
        if (playAnimation)
        {
            _tapping.Play("tap");
        }
        else
        {
            _tapping.Stop();
            (_glove.Position, _glove.Scale, _ripple.Alpha) = (Vector2.Zero, Vector2.One, 0);
        }

        LateRun();
    }

    /// <summary>Darkens the stage even without a target.</summary>
    public void Dim() => _isDimmed = true;

    public void Clear()
    {
        (Target, _isDimmed) = (null, false);
        _tapping.Stop();
        _hand.Hide();
    }

    public void LateRun()
    {
        if (!IsShown)
            return;

        if (Target is not null)
            Follow(Target);
        _spotlight.Aim(IsPointing ? Lit : null, Darkness);
    }

    /// <summary>A click in the light that misses the target's own shape counts for the target.</summary>
    public void OnPointerDown()
    {
        if (Lit.Contains(App.PointerPosition))
            Target?.Closest<IClickedTutorialObj>()?.ClickedTutorialObj();
    }

    protected override bool Contains(Vector2 point) => IsPointing && !(Lit.Contains(point) && IsOnTarget(Beneath(point)));

    /// <summary>A group without a size of its own is as large as its backing picture.</summary>
    private static Rect AreaOf(Node node) => node switch
    {
        KitchenObject food => food.WorldReach,
        { Width: 0, Children: [var backing, ..] } => AreaOf(backing),
        _ => node.WorldBounds,
    };

    /// <summary>How far in front the node's screen is.</summary>
    private static int DepthOf(Node node)
    {
        var depth = App.Stage.Children.Count - 1;
        while (depth > 0 && !node.IsWithin(App.Stage.Children[depth]))
            depth--;
        return depth;
    }

    private void Follow(Node target)
    {
        var area = AreaOf(target);
        var light = Rect.Centered(area.Center, Vector2.Max(area.Grown(Margin).Size, SmallestLight));
        // Kitchens keep their food sources at the stage's foot, where a light of the full size would lose its lower rim.
        var onStage = light.Intersect(Bounds.Grown(-RimInset));
        Lit = onStage.Contains(area.Center) ? onStage : light;
        _hand.Visible = target is { IsShown: true, IsDoomed: false } && Bounds.Contains(area.Center)
            && !IsCovered(target, area.Center);

        // The hand comes from below on the right, unless the stage ends there. A still one keeps off what it shows. One
        // that taps from above touches below the middle, so that it covers its target more than what is written above it.
        var inset = area.Size * (_tapping.IsPlaying ? 0.2f : 0.42f);
        var room = Bounds.Max - area.Center - inset - HandReach * 0.7f;
        _hand.Scale = new Vector2(room.X < 0 ? -1 : 1, room.Y < 0 ? -1 : 1);
        _hand.Position = area.Center + (_tapping.IsPlaying ? _hand.Scale with { Y = 1 } : _hand.Scale) * inset;
    }

    private bool IsCovered(Node target, Vector2 point) => Beneath(point) is { } top && DepthOf(top) > DepthOf(target);

    private bool IsOnTarget(Node? node) =>
        node is not null
            && (node.IsWithin(Target!) || (node.Closest<IPressTarget>() is Node pressed && Target!.IsWithin(pressed)));

    private Node? Beneath(Vector2 point)
    {
        _screen.IgnoresPointer = true;
        var node = App.Stage.NodeAt(point);
        _screen.IgnoresPointer = false;
        return node;
    }

    private void Tap(float progress)
    {
        var lift = Easing.Through(progress, 0.7f, 1, 0, 0.2f, 0.7f);
        (_glove.Position, _glove.Scale) = (new Vector2(16, 30) * lift, new Vector2(0.92f + 0.08f * lift));
        var spread = Math.Max(0, 2 * progress - 1);
        (_ripple.Scale, _ripple.Alpha) = (new Vector2(0.3f + spread), spread > 0 ? 1 - spread : 0);
    }

    private void PlayTouch()
    {
        if (IsPointing && !GameManager.Instance.UserPause)
            AudioManager.Instance.PlayTutorial();
    }
}
