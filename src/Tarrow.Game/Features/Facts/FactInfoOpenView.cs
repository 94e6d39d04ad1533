namespace Tarrow.LiveOps;

/// <summary>Pages through the open facts.</summary>
public sealed class FactInfoOpenView() : View(ViewRole.Popup)
{
    private const float CardWidth = 1120, CardHeight = 480;
    private const double GlideSeconds = 0.35;

    private readonly Node _strip = new();
    private ButtonView _previous = null!, _next = null!;
    private int _cardCount;
    private int _active;

    /// <summary>Closing leads to the diary's album.</summary>
    public void EnableInCity(int index)
    {
        SetDisableAction(() => ViewOf<VelmorDiaryView>().Enable(VelmorDiaryView.NameView.FactsWiew));
        Fill(index);
    }

    /// <summary>Opens on the fact that is being won, which is not open yet.</summary>
    public void EnableInWinner()
    {
        SetDisableAction(null);
        SetPreviousView<WinView>();
        Fill(FactsManager.LastOpenIndexFact - 1);
    }

    /// <summary>Lays out the fact that is being won without showing it, so that its pictures are ready when it opens.</summary>
    public FactInfoOpenView AheadInWinner()
    {
        if (!IsShown)
            Lay(FactsManager.LastOpenIndexFact - 1);
        return this;
    }

    protected override Node Build()
    {
        _previous = RoundButton("Previous", "Icons/Arrow", () => Turn(-1));
        _next = RoundButton("Next", "Icons/Arrow", () => Turn(1));
        var window = Stack(CardWidth, CardHeight, _strip).With(node => node.ClipsChildren = true);
        var back = Stack(96, 96, _previous).With(node => node.Scale = new Vector2(-1, 1));
        return Dialog(Loc("didYouKnow"), Disable, Row(back, window, Stack(96, 96, _next)))
            .WithRibbon(Tone.Teal).WithButtons(Button("Continue", Loc("continue"), Disable));
    }

    private static Node FactInfoOpenCell(FactsData fact) =>
        Stack(CardWidth, CardHeight,
            new FactPhoto(FactsManager.PictureOf(fact), 520).Rotated(-2).At(-265, 0),
            Heading(Loc(fact.TextIdLogo)).Within(490, 120).At(300, -150),
            new Label(Loc(fact.TextId), Theme.BodyFont).Within(490, 290).At(300, 60));

    // Facts can open out of order, so the wanted one need not be among those counted from the start.
    private void Fill(int index)
    {
        Enable();
        Lay(index);
    }

    private void Lay(int index)
    {
        List<int> facts = [.. Enumerable.Range(0, FactsManager.CountOpenFacts()).Union([index])];
        (_cardCount, _active) = (facts.Count, facts.IndexOf(index));
        _strip.DestroyChildren();
        _strip.AddRange(
            facts.Select((fact, place) => FactInfoOpenCell(FactsManager.GetFactsData(fact)).At(place * CardWidth, 0)));
        _strip.StopTweens();
        _strip.X = -_active * CardWidth;
        UpdateArrows(canTurn: true);
    }

    private void Turn(int step)
    {
        _active += step;
        UpdateArrows(canTurn: false);
        _strip.MoveTo(new Vector2(-_active * CardWidth, 0), GlideSeconds).OnComplete(() => UpdateArrows(canTurn: true));
    }

    private void UpdateArrows(bool canTurn)
    {
        (_previous.Visible, _next.Visible) = (_active > 0, _active < _cardCount - 1);
        _previous.Interactable(canTurn);
        _next.Interactable(canTurn);
    }
}
