namespace Tarrow.Tutorials;

/// <summary>The chef and his speech bubble. They keep out of the way of whatever the pointer shows.</summary>
public sealed class TutorialDialog : ActivityController, ILateRunable
{
    private const float ChefX = 770;
    private const float ChefY = 320;
    private const double SecondsPerLetter = 0.04;

    private static readonly Vector2 BubbleSize = new(600, 270), ChefSize = new(400, 600);

    // A high bubble on the right would cover the order of a tutorial's customer, so that is the last resort.
    private static readonly Placing[] FromRight = [new(1, false), new(-1, false), new(-1, true), new(1, true)];
    private static readonly Placing[] FromLeft = [new(-1, false), new(1, false), new(-1, true), new(1, true)];
    private static readonly Placing[] FromCentre = [new(1, false, Shift: -480), .. FromRight];

    private readonly Rig _chef = new("Figures/Chef", "Figures/Chef") { Size = ChefSize };
    private readonly Picture _balloon = new();
    private readonly Label _text = Body("");
    private readonly Node _hint;
    private readonly Node _bubble;
    private Tutorial? _pointer;
    private Placing[] _choices = FromRight;
    private Placing? _placing;

    public TutorialDialog()
    {
        _hint = Row(new Label(Loc("tutorialContinue"), Theme.NoteFont).Within(420), Icon("Icons/Play", 30).Pulsing(0.12f))
            .Spaced(10);
        _bubble = new Node(_balloon, _text, _hint.At(0, 96));
        AddRange(_chef, _bubble);
        Visible = false;
    }

    /// <summary>On the right, unless the pointer is in the lower right or the upper left quarter.</summary>
    public void InitForSide(string text, Tutorial pointer, bool showsContinue)
    {
        var spot = pointer.Lit.Center;
        Init(text, pointer, showsContinue, pointer.Target is not null && spot.X > 0 == spot.Y > 0 ? FromLeft : FromRight);
    }

    public void InitForCentr(string text, Tutorial pointer) => Init(text, pointer, showsContinue: true, FromCentre);

    public void LateRun()
    {
        if (!IsShown || _pointer is null)
            return;

        // With its target gone or covered, the advice would only confuse.
        Alpha = _pointer is { Target: not null, IsPointing: false } && !_hint.Visible ? 0 : 1;
        if (_placing is { } current && IsClear(current))
            return;

        foreach (var choice in _choices)
        {
            if (IsClear(choice))
            {
                Place(choice);
                return;
            }
        }

        if (_placing is null)
            Place(_choices[0]);
    }

    private void Init(string text, Tutorial pointer, bool showsContinue, Placing[] choices)
    {
        (_pointer, _choices, _placing) = (pointer, choices, null);
        (_text.Text, _text.Y, _hint.Visible) = (text, showsContinue ? -20 : 0, showsContinue);
        _text.Within(BubbleSize.X - 70, showsContinue ? 180 : 210);
        Show();
        this.StopRoutines();
        _chef.Play("talk");
        this.After(1 + text.Length * SecondsPerLetter, () => _chef.Play("idle"));
        LateRun();
    }

    private bool IsClear(Placing placing) =>
        _pointer!.Target is null || !(placing.Covers(_pointer.Lit) || placing.Covers(_pointer.HandArea));

    private void Place(Placing placing)
    {
        _placing = placing;
        if (_chef.X != placing.Chef.X)
        {
            _chef.Position = placing.Chef + new Vector2(0, 240);
            _chef.MoveTo(placing.Chef, Theme.PopSeconds, Ease.OutBack);
        }

        _chef.Scale = _balloon.Scale = new Vector2(placing.Side, 1);
        _balloon.Key = placing.IsHigh ? "Tutorial/Speech#above" : "Tutorial/Speech#beside";
        _bubble.At(placing.Bubble).PopIn();
    }

    /// <param name="Side">1 for the right of the stage, -1 for the left.</param>
    /// <param name="IsHigh">The bubble is over the chef's head instead of beside him.</param>
    private readonly record struct Placing(int Side, bool IsHigh, float Shift = 0)
    {
        public Vector2 Chef => new(Side * ChefX + Shift, ChefY);

        public Vector2 Bubble => Chef + (IsHigh ? new Vector2(-Side * 140, -470) : new Vector2(-Side * 490, -40));

        public bool Covers(Rect area) =>
            area.Overlaps(Rect.Centered(Chef, ChefSize * new Vector2(0.8f, 1)))
                || area.Overlaps(Rect.Centered(Bubble, BubbleSize));
    }
}
