namespace Tarrow.Tutorials;

/// <summary>
/// The pointer: a hand on a target, which stands in a spotlight. It swallows every click that is not for the target,
/// but only while the target can be clicked, so that it never holds the player to something that is gone or covered.
/// </summary>
public sealed class Tutorial : ActivityController, ILateRunable, IPressTarget
{
    private const float Margin = 16;

    /// <summary>Room round a word of the target inside the light.</summary>
    private const float WordMargin = 6;

    /// <summary>How far the light keeps inside the stage's edge, so that its rim is drawn whole.</summary>
    private const float RimInset = 10;
    private const float TapSeconds = 1.1f;
    private const float BeckonScale = 1.4f;

    /// <summary>The words round a target are looked for again this often.</summary>
    private const int ReplaceFrames = 20;

    /// <summary>How far into its target a hand that points from beside it reaches.</summary>
    private const float EdgeReach = 14;

    private static readonly Vector2 HandReach = new(165, 180), SmallestLight = new(100);

    private readonly Node _screen;
    private readonly Spotlight _spotlight;
    private readonly Picture _glove = Picture("Tutorial/Hand");
    private readonly Picture _ripple = Picture("Tutorial/Ripple");
    private readonly Node _hand;
    private readonly Node _beckon;
    private readonly Animator _tapping;
    private bool _isDimmed;
    private (Node?, bool) _placedFor;

    /// <summary>The screen that the target opens, set ahead while the hand points at it.</summary>
    private Node? _ahead;
    private int _framesPlaced;
    private (Vector2 Scale, Vector2 Offset) _placing;

    /// <summary>The close buttons that the hand keeps the player from, shown unavailable while it does.</summary>
    private readonly List<ButtonView> _heldCloses = [];
    private int _framesHeld;

    /// <param name="screen">The tutorial's screen, which the pointer looks through to see what lies beneath.</param>
    public Tutorial(Node screen)
    {
        (_screen, CatchesPointer, FillMargin) = (screen, true, Vector2.Zero);
        _spotlight = Add(new Spotlight());
        _beckon = new Node(_ripple, _glove);
        _hand = Add(new Node(_beckon).Hidden());
        _tapping = new Animator(this, new Clip("tap", TapSeconds, Tap) { Loops = true }.WithEvent(TapSeconds / 2, "touch"))
            .On("touch", PlayTouch);
    }

    public Node? Target { get; private set; }

    /// <summary>The hand is on its target, and nothing else can be clicked.</summary>
    public bool IsPointing => _hand.IsShown;

    /// <summary>The hand swells for a moment, after a click that it has kept from elsewhere.</summary>
    public bool IsBeckoning => _beckon.Scale != Vector2.One;

    /// <summary>What the light shows this frame, on its way to <see cref="Lit"/>.</summary>
    public Rect Opening => _spotlight.Opening;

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
        // The player is about to press it, so the screen that it opens is rasterised while the hand points; the screen of
        // the target before is no longer about to open.
        var next = target.Closest<ButtonView>()?.Opens?.Invoke();
        if (_ahead is not null && _ahead != next && App.Stage.Ahead == _ahead)
            App.Stage.Ahead = null;
        if ((_ahead = next) is not null)
            App.Stage.Ahead = next;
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
        if (_ahead is not null && App.Stage.Ahead == _ahead)
            App.Stage.Ahead = null;
        (Target, _isDimmed, _placedFor, _ahead) = (null, false, default, null);
        _tapping.Stop();
        _hand.Hide();
        ReleaseCloses();
    }

    public void LateRun()
    {
        if (!IsShown)
            return;

        if (Target is not null)
            Follow(Target);
        _spotlight.Aim(IsPointing ? Lit : null, Target, Darkness);
        ShowHeldCloses();
    }

    protected override void OnHidden() => ReleaseCloses();

    protected override void OnDestroyed() => ReleaseCloses();

    /// <summary>
    /// While the hand holds the player to its target, a close button elsewhere would take the click and do nothing, so it
    /// looks unavailable instead, as Escape does nothing either; it comes back as soon as the hand lets go.
    /// </summary>
    private void ShowHeldCloses()
    {
        if (!IsPointing)
        {
            ReleaseCloses();
            return;
        }

        if (_heldCloses.Count > 0 && ++_framesHeld < ReplaceFrames && _heldCloses.TrueForAll(close => close.IsShown))
            return;

        _framesHeld = 0;
        var closes = App.Stage.Descendants().OfType<ButtonView>()
            .Where(button => button is { Name: "Close", IsShown: true, IsDoomed: false } && !button.IsWithin(_screen)
                && !button.IsWithin(Target!) && !Target!.IsWithin(button))
            .ToList();
        foreach (var gone in _heldCloses.Except(closes).ToList())
            Release(gone);
        foreach (var close in closes.Where(close => close.IsInteractable))
        {
            close.Interactable(false);
            _heldCloses.Add(close);
        }
    }

    private void ReleaseCloses()
    {
        foreach (var close in _heldCloses.ToList())
            Release(close);
    }

    private void Release(ButtonView close)
    {
        _heldCloses.Remove(close);
        if (close.IsAlive)
            close.Interactable(true);
    }

    /// <summary>A click in the light that misses the target's own shape counts for the target.</summary>
    /// <summary>A click elsewhere is kept from what it meant, and the hand shows where to click instead.</summary>
    public void OnPointerDown()
    {
        if (Lit.Contains(App.PointerPosition))
        {
            Target?.Closest<IClickedTutorialObj>()?.ClickedTutorialObj();
        }
        else if (IsPointing)
        {
            // Two beats, long enough to be seen by someone whose eyes are on where they clicked.
            _beckon.StopTweens();
            _beckon.Scale = Vector2.One;
            _beckon.ScaleTo(BeckonScale, 0.1).Then(_beckon.ScaleTo(1.15f, 0.15)).Then(_beckon.ScaleTo(BeckonScale, 0.15))
                .Then(_beckon.ScaleTo(BeckonScale, 0.2)).Then(_beckon.ScaleTo(1, 0.25));
        }
    }

    protected override bool Contains(Vector2 point) => IsPointing && !(Lit.Contains(point) && IsOnTarget(Beneath(point)));

    /// <summary>The target with whatever it has written on it or hangs from it, such as a button's progress.</summary>
    private static Rect AreaWithWords(Node target) =>
        target.Descendants().OfType<Label>().Where(label => label.IsShown && label.Text != "")
            .Select(label => label.InkBounds).Where(ink => !ink.IsEmpty)
            .Aggregate(AreaOf(target), (area, ink) => area.Union(ink.Grown(WordMargin)));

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
        var area = AreaWithWords(target);
        var light = Rect.Centered(area.Center, Vector2.Max(area.Grown(Margin).Size, SmallestLight));
        // Kitchens keep their food sources at the stage's foot, where a light of the full size would lose its lower rim.
        var onStage = light.Intersect(Bounds.Grown(-RimInset));
        Lit = onStage.Contains(area.Center) ? onStage : light;
        _hand.Visible = target is { IsShown: true, IsDoomed: false } && Bounds.Contains(area.Center)
            && !IsCovered(target, area.Center);

        // The words round the target are looked for now and then; in between the hand keeps its side as the target moves.
        if ((target, _tapping.IsPlaying) != _placedFor || ++_framesPlaced >= ReplaceFrames)
        {
            var (scale, position) = Place(area, _tapping.IsPlaying);
            (_placing, _placedFor, _framesPlaced) = ((scale, position - area.Center), (target, _tapping.IsPlaying), 0);
        }

        (_hand.Scale, _hand.Position) = (_placing.Scale, area.Center + _placing.Offset);
    }

    /// <summary>
    /// The hand comes from below on the right, unless the stage ends there. A still one keeps off what it shows. One that taps
    /// from above touches below the middle, so that it covers its target more than what is written above it. Where that
    /// would hide a word in the light, or the stage's edge would cut the hand, the hand touches the target's edge from the first
    /// corner that leaves every word clear and the hand whole.
    /// </summary>
    private (Vector2 Scale, Vector2 Position) Place(Rect area, bool taps)
    {
        var inset = area.Size * (taps ? 0.2f : 0.42f);
        var room = Bounds.Max - area.Center - inset - HandReach * 0.7f;
        var scale = new Vector2(room.X < 0 ? -1 : 1, room.Y < 0 ? -1 : 1);
        var usual = (scale, area.Center + (taps ? scale with { Y = 1 } : scale) * inset);
        var words = WordsNear();
        if (IsClearOf(words, usual) && FitsOnStage(usual))
            return usual;

        // Words left readable matter more than a cuff cut off by the stage's edge.
        var edge = Vector2.Max(area.Size / 2 - new Vector2(EdgeReach), Vector2.Zero);
        (Vector2 Scale, Vector2 Position)? readable = IsClearOf(words, usual) ? usual : null;
        foreach (var touch in Touches(scale))
        {
            var beside = (touch.Scale, area.Center + touch.Along * edge);
            if (!IsClearOf(words, beside))
                continue;
            if (FitsOnStage(beside))
                return beside;
            readable ??= beside;
        }

        return readable ?? usual;
    }

    /// <summary>
    /// Where on the target's edge the hand may touch, and which way it then lies: at a corner, the usual one first, then its
    /// mirror across, then those above and below; failing those, half way along a side.
    /// </summary>
    private static IEnumerable<(Vector2 Scale, Vector2 Along)> Touches(Vector2 usual)
    {
        Vector2[] ways = [usual, usual * new Vector2(-1, 1), usual * new Vector2(1, -1), -usual];
        return ways.Select(way => (way, way))
            .Concat(ways.Select(way => (way, way with { Y = 0 })))
            .Concat(ways.Select(way => (way, way with { X = 0 })));
    }

    private static Rect HandAreaAt((Vector2 Scale, Vector2 Position) hand) =>
        Rect.Centered(hand.Position + hand.Scale * HandReach / 2, HandReach);

    private bool FitsOnStage((Vector2 Scale, Vector2 Position) hand) => IsWholeEnough(HandAreaAt(hand), Bounds);

    /// <summary>
    /// The stage's foot may cut off the hand's wrist, which then reads as an arm reaching in from below; its other edges may
    /// cut off no more than the end of the cuff.
    /// </summary>
    public static bool IsWholeEnough(Rect hand, Rect stage)
    {
        var cuff = HandReach.X * 0.1f;
        return new Rect(stage.Min - new Vector2(cuff), stage.Max + new Vector2(cuff, HandReach.Y * 0.5f)).Contains(hand);
    }

    private static bool IsClearOf(List<Rect> words, (Vector2 Scale, Vector2 Position) hand) =>
        !words.Exists(HandAreaAt(hand).Overlaps);

    /// <summary>What is written within the hand's reach of the light, beneath the tutorial.</summary>
    private List<Rect> WordsNear()
    {
        var light = Lit.Grown(HandReach.Y);
        // Screens below the target's own lie behind it, or in the shade of a popup.
        return [.. App.Stage.Children.Skip(DepthOf(Target!)).Where(layer => layer != _screen && layer.IsShown)
            .SelectMany(layer => layer.Descendants()).OfType<Label>()
            .Where(label => label.IsShown && label.Text != "" && label.Alpha > 0)
            .Select(label => label.InkBounds).Where(ink => !ink.IsEmpty && ink.Overlaps(light))];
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
