namespace Tarrow.Playtest;

/// <summary>Gets past popups without knowing them: by the green button that costs nothing, else by closing.</summary>
public sealed class PopupManners(Driver game)
{
    /// <summary>A green button that leads in a circle is given up after this many clicks.</summary>
    private const int MostTries = 3;

    private readonly Dictionary<string, int> _clicks = [];

    /// <summary>The screen of the frontmost thing that can be clicked.</summary>
    public View? FrontView => game.Targets.Select(target => target.Closest<View>()).LastOrDefault(view => view is not null);

    private IEnumerable<Node> FreeTargets =>
        game.Targets.Where(target => target is not TextButton { Spends: true } && target.Closest<AdCardView>() is null);

    public bool Answer(View popup) =>
        Press(FreeTargets.LastOrDefault(target =>
            target is TextButton { Tone: Tone.Green } && target.IsWithin(popup) && Tries(target) < MostTries))
        || Close(popup);

    public bool Close(View popup) => Press(FreeTargets.LastOrDefault(target => target.Name == "Close" && target.IsWithin(popup)));

    /// <summary>For a screen with neither button: whatever costs nothing and was tried least, frontmost first.</summary>
    public bool TryAnything() => Press(FreeTargets.Reverse().MinBy(Tries));

    /// <summary>The game has moved on, so every button deserves another try.</summary>
    public void Forget() => _clicks.Clear();

    private int Tries(Node target) => _clicks.GetValueOrDefault(Driver.PathOf(target));

    private bool Press(Node? target)
    {
        if (target is null || !game.TryClick(target))
            return false;

        _clicks[Driver.PathOf(target)] = Tries(target) + 1;
        return true;
    }
}
