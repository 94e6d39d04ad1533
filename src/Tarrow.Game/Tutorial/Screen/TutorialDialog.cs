namespace Tarrow.Tutorials;

/// <summary>The chef and his speech bubble. They keep out of the way of whatever the pointer shows.</summary>
public sealed class TutorialDialog : ActivityController, ILateRunable
{
    private const float ChefX = 770;
    private const float ChefY = 320;
    private const double SecondsPerLetter = 0.04;

    /// <summary>A guest or his order counts this many times a station of the same size.</summary>
    private const float GuestWeight = 4;

    private const float InwardStep = 360;

    /// <summary>On a screen the chef may stand this much lower, beneath his bubble, his hat clear of what is above.</summary>
    private const float LowStep = 75;

    /// <summary>In a kitchen the chef may lean in this much further from the stage's side, over its last corner.</summary>
    private const float LeanStep = 80;

    private const float BubbleRim = 6;

    private static readonly Vector2 BubbleSize = new(600, 270), ChefSize = new(400, 600);

    /// <summary>
    /// On a screen whose lower corners both hold what the lesson leads to, such as the tabs and the play button, a smaller chef
    /// peeks in at a lower corner, beyond the words of its button, with his bubble inside the stage, above him or beside him.
    /// </summary>
    private static readonly Placing[] Cornered =
    [
        new(1, true, Shift: 156, Drop: 42, Size: 0.6f, BubbleAt: new Vector2(640, -60)),
        new(-1, false, Shift: -156, Drop: 42, Size: 0.6f, BubbleAt: new Vector2(-330, 240)),
    ];

    /// <summary>Where nothing else is clear, the smaller chef peeks in from further beyond the stage's side.</summary>
    private static readonly Placing[] DeepInTheCorner =
    [
        new(1, true, Shift: 190, Drop: 42, Size: 0.6f, BubbleAt: new Vector2(640, -60)),
        new(-1, false, Shift: -190, Drop: 42, Size: 0.6f, BubbleAt: new Vector2(-330, 275)),
        new(-1, true, Shift: -156, Drop: 42, Size: 0.6f, BubbleAt: new Vector2(-630, 40)),
    ];

    // A high bubble on the right would cover the order of a tutorial's customer, so that is the last resort.
    // A step in with the bubble over his head leaves both lower corners in sight, where a screen keeps its tabs and its play button.
    private static readonly Placing[] FromRight =
    [
        new(1, false), new(-1, false), new(-1, true), new(1, true), .. Inward([new(1, false), new(-1, false)]), .. Low([1, -1]),
        .. Inward([new(1, true), new(-1, true)]), .. Cornered, .. LeaningIn([1, -1]),
    ];

    private static readonly Placing[] FromLeft =
    [
        new(-1, false), new(1, false), new(-1, true), new(1, true), .. Inward([new(-1, false), new(1, false)]), .. Low([-1, 1]),
        .. Inward([new(-1, true), new(1, true)]), .. Cornered, .. LeaningIn([-1, 1]),
    ];
    private static readonly Placing[] FromCentre = [new(1, false, Shift: -480), .. FromRight];

    private readonly Rig _chef = new("Figures/Chef", "Figures/Chef") { Size = ChefSize };
    private readonly Picture _balloon = new();
    private readonly Label _text = Body("");
    private readonly Node _hint;
    private readonly Node _bubble;
    private Tutorial? _pointer;
    private Func<IEnumerable<Node>> _subjects = () => [];
    private Placing[] _choices = FromRight;
    private Placing? _placing;
    private bool _waitsForClick;

    public TutorialDialog()
    {
        _hint = Row(new Label(Loc("tutorialContinue"), Theme.NoteFont).Within(420), Icon("Icons/Play", 30).Pulsing(0.12f))
            .Spaced(10);
        _bubble = new Node(_balloon, _text, _hint.At(0, 96));
        AddRange(_chef, _bubble);
        Visible = false;
    }

    /// <summary>On the right, unless the pointer is in the lower right or the upper left quarter.</summary>
    /// <param name="subjects">What the words name besides the pointer's target, such as the station to use, as it stands now:
    /// a screen may build it anew while he talks.</param>
    public void InitForSide(string text, Tutorial pointer, bool showsContinue, Func<IEnumerable<Node>>? subjects = null)
    {
        var spot = pointer.Lit.Center;
        _subjects = subjects ?? (() => []);
        Init(text, pointer, showsContinue, pointer.Target is not null && spot.X > 0 == spot.Y > 0 ? FromLeft : FromRight);
    }

    public void InitForCentr(string text, Tutorial pointer)
    {
        _subjects = () => [];
        Init(text, pointer, showsContinue: true, FromCentre);
    }

    /// <summary>A click now goes on, so the bubble says so.</summary>
    public void ShowContinueHint() => _hint.Visible = _waitsForClick;

    /// <summary>
    /// What he must not stand in front of, as he must not hide the pointer's target: the things that his words name, and on a
    /// screen the buttons whose words he says.
    /// </summary>
    private IEnumerable<Rect> Shunned()
    {
        foreach (var subject in _subjects().Where(subject => subject.IsShown))
        {
            // A button is known by its words, and the rim around them may be hidden.
            var words = subject is ButtonView
                ? subject.Descendants().OfType<Label>().Where(label => label.IsShown && label.Text != "").ToList()
                : [];
            if (words.Count > 0)
            {
                foreach (var word in words)
                    yield return word.InkBounds;
            }
            else
            {
                yield return subject is FoodProcessor station ? station.WorldArea : subject.WorldBounds;
            }
        }

        if (IsInLevel || App.Stage.Children.OfType<View>().LastOrDefault(view => view.IsShown && view is not CanvasGameCookTutorial)
                is not { } screen)
            yield break;

        foreach (var word in screen.Descendants().OfType<ButtonView>().Where(button => button.IsShown)
                     .SelectMany(button => button.Descendants().OfType<Label>()))
        {
            if (word is { IsShown: true, Text.Length: > 1 } && _text.Text.Contains(word.Text, StringComparison.CurrentCultureIgnoreCase))
                yield return word.InkBounds;
        }
    }

    public void LateRun()
    {
        if (!IsShown || _pointer is null)
            return;

        // With its target gone or covered, the advice would only confuse.
        Alpha = _pointer is { Target: not null, IsPointing: false } && !_waitsForClick ? 0 : 1;
        if (_placing is { } current && IsClear(current))
            return;

        var sights = InSight();
        // In a level the stations along the foot are the kitchen's own, so the chef keeps his height there; he leans in from
        // the side only there, where a kitchen's last corner may be all that its foot leaves free of what the lesson uses.
        var inLevel = IsInLevel;
        var clear = _choices.Where(choice => IsClear(choice) && (inLevel ? choice is { Drop: 0, Size: 1 } : !choice.LeansIn)).ToList();
        if (clear.Count == 0 && !inLevel)
            clear = [.. DeepInTheCorner.Where(IsClear)];
        if (clear.Count > 0)
            Place(clear.MinBy(choice => Hides(choice, sights)));
        else if (_placing is null)
            Place(_choices[0]);
    }

    private static bool IsInLevel => GameManager.Instance.Level is not null && AllView.Container.IsShown<CanvasUserGame>();

    /// <summary>
    /// What the chef had better not stand in front of: in a level the guests with their orders and, less, the stations; on
    /// a screen, its buttons and words.
    /// </summary>
    private static List<(Rect Area, float Weight)> InSight()
    {
        var screens = App.Stage.Children.OfType<View>().Where(view => view.IsShown && view is not CanvasGameCookTutorial).ToList();
        if (IsInLevel && GameManager.Instance.Level is { } level)
        {
            // The guest who came first is served next, so he matters most.
            var guests = level.CustomersInScene.Where(guest => guest.IsShown).ToList();
            return [.. guests.SelectMany((guest, index) => guest.Children.OfType<CustomerAnimation>()
                    .Select(figure => AboveCounter(figure.WorldBounds))
                    .Append(guest.CustomerNeedFrame_ is { IsShown: true } order ? order.WorldBounds : default)
                    .Where(area => !area.IsEmpty).Select(area => (area, GuestWeight * (guests.Count - index))))
                .Concat(level.Kitchen.FoodProcessors.Select(station => (station.WorldArea, 1f)))];
        }

        return screens.LastOrDefault() is { } screen
            ? [.. screen.Descendants().Where(node => node is ButtonView or Label { Text: not "" } && node.IsShown)
                .Select(node => (node is Label label ? label.InkBounds : node.WorldBounds, 1f))]
            : [];
    }

    /// <summary>The lowest fifth of a guest stands behind the counter.</summary>
    public static Rect AboveCounter(Rect figure) => figure with { Max = figure.Max - new Vector2(0, figure.Size.Y / 5) };

    /// <summary>The same, with the chef a step in from the stage's edge, where that leaves more in sight.</summary>
    private static IEnumerable<Placing> Inward(Placing[] placings) =>
        placings.Select(placing => placing with { Shift = -placing.Side * InwardStep });

    private static IEnumerable<Placing> Low(int[] sides) => sides.Select(side => new Placing(side, false, Drop: LowStep));

    /// <summary>The chef a little beyond his usual stand, cut by the stage's side, with his bubble beside or above him.</summary>
    private static IEnumerable<Placing> LeaningIn(int[] sides) =>
        sides.SelectMany(side => new[] { new Placing(side, true, Shift: side * LeanStep), new Placing(side, false, Shift: side * LeanStep) });

    private static float Hides(Placing placing, List<(Rect Area, float Weight)> sights) =>
        sights.Sum(sight => sight.Weight * (placing.Overlap(sight.Area)));

    private void Init(string text, Tutorial pointer, bool showsContinue, Placing[] choices)
    {
        (_pointer, _choices, _placing) = (pointer, choices, null);
        // The hint to click waits for the click to be taken: see ShowContinueHint.
        (_text.Text, _text.Y, _hint.Visible, _waitsForClick) = (text, showsContinue ? -20 : 0, false, showsContinue);
        _text.Within(BubbleSize.X - 70, showsContinue ? 180 : 210);
        Show();
        this.StopRoutines();
        _chef.Play("talk");
        this.After(1 + text.Length * SecondsPerLetter, () => _chef.Play("idle"));
        LateRun();
    }

    private bool IsClear(Placing placing) =>
        (_pointer!.Target is null || !(placing.Covers(_pointer.Lit) || placing.Covers(_pointer.HandArea)))
        && !Shunned().Any(area => !area.IsEmpty && placing.Covers(area));

    private void Place(Placing placing)
    {
        _placing = placing;
        if (_chef.X != placing.Chef.X)
        {
            _chef.Position = placing.Chef + new Vector2(0, 240);
            _chef.MoveTo(placing.Chef, Theme.PopSeconds, Ease.OutBack);
        }

        _chef.Scale = new Vector2(placing.Side, 1) * placing.Size;
        _balloon.Scale = new Vector2(placing.Side, 1);
        _balloon.Key = placing.IsHigh ? "Tutorial/Speech#above" : "Tutorial/Speech#beside";
        _bubble.At(placing.Bubble).PopIn();
    }

    /// <param name="Side">1 for the right of the stage, -1 for the left.</param>
    /// <param name="IsHigh">The bubble is over the chef's head instead of beside him.</param>
    /// <param name="Drop">How much lower than usual the chef stands; his bubble keeps its place.</param>
    /// <param name="Size">The chef's size, of his usual one.</param>
    /// <param name="BubbleAt">Where the bubble is, when not where his stand puts it.</param>
    private readonly record struct Placing(
        int Side, bool IsHigh, float Shift = 0, float Drop = 0, float Size = 1, Vector2? BubbleAt = null)
    {
        public Vector2 Chef => Stand + new Vector2(0, Drop);

        /// <summary>Where the bubble is, never past the stage's sides.</summary>
        public Vector2 Bubble => BubbleAt ?? Within(Stand + (IsHigh ? new Vector2(-Side * 140, -470) : new Vector2(-Side * 490, -40)));

        /// <summary>The chef stands partly beyond the stage's side.</summary>
        public bool LeansIn => Shift * Side > 0 && Size == 1;

        /// <summary>Where the chef stands at his usual height.</summary>
        private Vector2 Stand => new(Side * ChefX + Shift, ChefY);

        private Rect ChefArea => Rect.Centered(Chef, ChefSize * Size * new Vector2(0.8f, 1));

        /// <summary>The balloon with its outline, which is drawn beyond its size.</summary>
        private Rect BubbleArea => Rect.Centered(Bubble, BubbleSize + new Vector2(2 * BubbleRim));

        public bool Covers(Rect area) => area.Overlaps(ChefArea) || area.Overlaps(BubbleArea);

        /// <summary>How much of the area the chef and his bubble hide.</summary>
        public float Overlap(Rect area) => AreaOf(area.Intersect(ChefArea)) + AreaOf(area.Intersect(BubbleArea));

        private static float AreaOf(Rect rect) => rect.IsEmpty ? 0 : rect.Size.X * rect.Size.Y;

        private static Vector2 Within(Vector2 bubble)
        {
            var room = (Stage.Extent.X - BubbleSize.X) / 2;
            return bubble with { X = Math.Clamp(bubble.X, -room, room) };
        }
    }
}
