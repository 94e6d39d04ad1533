namespace Tarrow.Playtest;

/// <summary>
/// Photographs each tutorial step once, just before the player obeys it, and notes what is plainly wrong with it: a target
/// off the stage or hidden, a bubble over what is being shown, a text that does not fit.
/// </summary>
public sealed class LessonAlbum(string folder)
{
    private const double SettleSeconds = 0.6;

    /// <summary>How much larger than its target the light is.</summary>
    private const float LightMargin = 18;

    private const float BubbleShadow = 60;

    private readonly HashSet<string> _seen = [];

    public int Pictures { get; private set; }

    public List<string> Faults { get; } = [];

    public List<string> Lines { get; } = [];

    /// <summary>Lets the follower hand the stage over before each click it makes for a tutorial.</summary>
    /// <param name="where">Names the place; a step is photographed once in each place.</param>
    public void Watch(Driver game, Func<string> where) => game.BeforeFollowing = () => Look(game, where());

    private void Look(Driver game, string where)
    {
        if (AllView.Container.Existing<CanvasGameCookTutorial>() is not { IsShown: true } screen
            || !_seen.Add($"{where}|{Describe(screen)}"))
            return;

        game.Wait(SettleSeconds);
        if (!screen.IsShown)
            return;

        var name = $"{++Pictures:000}-{where}-{Services.ProgressData.CurrentLevelNumber}-{Describe(screen)}".Replace(':', '_').Replace('|', '-').Replace(' ', '_');
        game.Shot(Path.Combine(folder, $"{name}.png"));
        var faults = Inspect(game, screen).ToList();
        Lines.Add($"{name}: {string.Join("; ", faults.DefaultIfEmpty("fine"))}");
        Faults.AddRange(faults.Select(fault => $"{name}: {fault}"));
    }

    private static string Describe(CanvasGameCookTutorial screen) =>
        $"{TutorialSettings._StateEnum}|{Services.Progress.TutorialData.StepId}|{screen.Tutorial.Target?.Name ?? "none"}";

    private static IEnumerable<string> Inspect(Driver game, CanvasGameCookTutorial screen)
    {
        var (pointer, stage) = (screen.Tutorial, App.Stage.Bounds);
        if (pointer.Target is { } target)
        {
            if (!pointer.IsPointing)
                yield return $"the hand is hidden from {target.Name}";
            else if (!stage.Contains(pointer.Lit.Grown(-LightMargin)))
                yield return $"{target.Name} is partly off the stage";
        }

        foreach (var dialog in game.Shown<TutorialDialog>())
        {
            foreach (var label in dialog.Descendants().OfType<Label>().Where(label => label.IsShown && label.Text != ""))
            {
                if (label.Overflows)
                    yield return $"the bubble's text does not fit: \"{label.Text}\"";
                if (!stage.Contains(label.InkBounds))
                    yield return $"the stage's edge cuts off \"{label.Text}\"";
                foreach (var fault in LineBreakFaults.Of(label))
                    yield return $"the bubble's text breaks badly: {fault}";
            }

            var bubble = dialog.Descendants().OfType<Picture>()
                .FirstOrDefault(picture => picture.IsShown && picture.Key?.StartsWith("Tutorial/Speech", StringComparison.Ordinal) == true);
            // The drawing has room round the balloon for its tail and shadow, which may touch the light.
            if (pointer is { Target: { } shown, IsPointing: true } && bubble?.WorldBounds.Grown(-BubbleShadow).Overlaps(pointer.Lit) == true)
                yield return $"the bubble covers {shown.Name}: {bubble.WorldBounds} over {pointer.Lit}";
        }
    }
}
