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

    /// <summary>The chef's drawing leaves a tenth of its width empty on either side.</summary>
    private const float ChefSlack = 0.1f;

    private readonly HashSet<string> _seen = [];
    private readonly HashSet<(string, TutorialSettings.StateEnum)> _lessons = [];

    /// <summary>
    /// Buttons, stations and crates that the chef stood over, kept until the lesson points at one of them or at what lies on
    /// it: then it was his target too.
    /// </summary>
    private readonly List<(string Picture, string Lesson, Node Hidden, string Fault)> _hiddenButtons = [];

    /// <summary>The lesson that ran last in each place, whose pointer may outlast it, as one left on the play button.</summary>
    private readonly Dictionary<string, string> _lastLesson = [];

    /// <summary>Every button that a lesson points at, by its screen and its name: what the lessons lead the player to.</summary>
    private readonly HashSet<(Type Screen, string Name)> _ledTo = [];

    /// <summary>Buttons that the chef or his bubble stood over, judged once every lesson has been seen.</summary>
    private readonly List<(string Picture, Type Screen, string Name, string Fault)> _coveredButtons = [];

    public int Pictures { get; private set; }

    public List<string> Faults { get; } = [];

    public List<string> Lines { get; } = [];

    public LaidOutLines LaidOut { get; } = new();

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

        _lessons.Add((where, TutorialSettings._StateEnum));
        var name = $"{++Pictures:000}-{where}-{Services.ProgressData.CurrentLevelNumber}-{Describe(screen)}".Replace(':', '_').Replace('|', '-').Replace(' ', '_');
        game.Shot(Path.Combine(folder, $"{name}.png"));
        var faults = Inspect(game, screen).ToList();
        NoteLines(game, name, screen);
        // A pointer shown by a lesson's last step stands when the lesson is already over, and still belongs to it.
        var lesson = TutorialSettings._StateEnum == TutorialSettings.StateEnum.None && _lastLesson.TryGetValue(where, out var last)
            ? last
            : _lastLesson[where] = $"{where}|{TutorialSettings._StateEnum}";
        if (screen.Tutorial is { IsPointing: true, Target: { } pointed })
        {
            if (pointed is ButtonView && pointed.Closest<View>() is { } led)
                _ledTo.Add((led.GetType(), pointed.Name));
            bool IsPointed((string Picture, string Lesson, Node Hidden, string Fault) hidden) =>
                hidden.Lesson == lesson && (pointed.IsWithin(hidden.Hidden) || hidden.Hidden.IsWithin(pointed)
                    || (pointed is ButtonView && hidden.Hidden is ButtonView && hidden.Hidden.Name == pointed.Name));
            Faults.AddRange(_hiddenButtons.Where(IsPointed)
                .Select(hidden => $"{hidden.Picture}: {hidden.Fault}, which the lesson points at later"));
            _hiddenButtons.RemoveAll(IsPointed);
        }

        var hidden = HiddenButtons(game).ToList();
        _hiddenButtons.AddRange(hidden.Select(item => (name, lesson, item.Node, item.Fault)));
        _coveredButtons.AddRange(hidden.Where(item => item.Node is ButtonView && item.Node.Closest<View>() is not null)
            .Select(item => (name, item.Node.Closest<View>()!.GetType(), item.Node.Name, item.Fault)));
        Lines.Add($"{name}: {string.Join("; ", faults.DefaultIfEmpty("fine"))}");
        Faults.AddRange(faults.Select(fault => $"{name}: {fault}"));
    }

    /// <summary>
    /// Notes every button that the chef or his bubble stood over on a screen where a lesson, this one or another, points at
    /// a button of that name: the player is led there, so it stays in sight whenever that screen shows a lesson.
    /// </summary>
    public void Finish()
    {
        foreach (var (picture, screen, name, fault) in _coveredButtons.Where(covered => _ledTo.Contains((covered.Screen, covered.Name))))
        {
            var note = $"{picture}: {fault}, to which the lessons on {screen.Name} lead";
            if (!Faults.Contains(note) && !Faults.Exists(known => known.StartsWith($"{picture}: {fault},", StringComparison.Ordinal)))
                Faults.Add(note);
        }
    }

    /// <summary>Notes the lines of the bubble's words and of what the lesson points at.</summary>
    private void NoteLines(Driver game, string name, CanvasGameCookTutorial screen)
    {
        var labels = screen.Tutorial.Target?.Descendants().OfType<Label>() ?? [];
        foreach (var label in labels.Concat(game.Shown<TutorialDialog>().SelectMany(dialog => dialog.Descendants().OfType<Label>())).Where(label => label.IsShown && label.Text != ""))
            LaidOut.Add(name, label);
    }

    /// <summary>Whether a step of this lesson was photographed in this place.</summary>
    public bool Saw(string where, TutorialSettings.StateEnum lesson) => _lessons.Contains((where, lesson));

    /// <summary>Photographs a screen that teaches without the tutorial's own, and notes any text that does not fit.</summary>
    public void LookAt(Driver game, View view, string where)
    {
        var name = $"{++Pictures:000}-{where}-{view.Name}";
        game.Shot(Path.Combine(folder, $"{name}.png"));
        var labels = view.Descendants().OfType<Label>().Where(label => label.IsShown && label.Text != "").ToList();
        var faults = labels.Where(label => label.Overflows || !App.Stage.Bounds.Contains(label.InkBounds))
            .Select(label => $"\"{label.Text}\" does not fit")
            .Concat(labels.SelectMany(label => LineBreakFaults.Of(label).Select(fault => $"\"{label.Text}\" breaks badly: {fault}")))
            .ToList();
        labels.ForEach(label => LaidOut.Add(name, label));
        Lines.Add($"{name}: {string.Join("; ", faults.DefaultIfEmpty("fine"))}");
        Faults.AddRange(faults.Select(fault => $"{name}: {fault}"));
    }

    private static string Describe(CanvasGameCookTutorial screen) =>
        $"{TutorialSettings._StateEnum}|{Services.Progress.TutorialData.StepId}|{screen.Tutorial.Target?.Name ?? "none"}";

    private static IEnumerable<string> Inspect(Driver game, CanvasGameCookTutorial screen)
    {
        var (pointer, stage) = (screen.Tutorial, App.Stage.Bounds);
        var words = pointer is { IsPointing: true, Target: { } lit } ? WordsWithin(lit, pointer.Lit.Union(pointer.HandArea)) : [];
        if (pointer.Target is { } target)
        {
            if (!pointer.IsPointing)
                yield return $"the hand is hidden from {target.Name}";
            else if (!stage.Contains(pointer.Lit.Grown(-LightMargin)))
                yield return $"{target.Name} is partly off the stage";
            if (pointer.IsPointing && !Tutorial.IsWholeEnough(pointer.HandArea, stage))
                yield return $"the stage's edge cuts off the hand at {target.Name}";
            foreach (var word in words.Where(word => word.Ink.Overlaps(pointer.HandArea)))
                yield return $"the hand covers \"{word.Text}\" on {target.Name}";
            foreach (var label in target.Descendants().OfType<Label>().Where(label => label.IsShown && label.Text != ""))
            {
                if (pointer.IsPointing && !pointer.Lit.Contains(label.InkBounds))
                    yield return $"the light's edge cuts \"{label.Text}\" on {target.Name}";
            }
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
            var speaker = new[]
            {
                ("bubble", bubble?.WorldBounds.Grown(-BubbleShadow)),
                ("chef", ChefOf(dialog)),
            };
            if (dialog.Alpha == 0)
                continue;

            foreach (var fault in CoveredAsTargets(speaker, bubble))
                yield return fault;
            if (pointer is not { Target: { } shown, IsPointing: true })
                continue;

            foreach (var (who, area) in speaker)
            {
                if (area is not { } covering)
                    continue;
                if (covering.Overlaps(pointer.Lit))
                    yield return $"the {who} covers {shown.Name}: {covering} over {pointer.Lit}";
                foreach (var word in words.Where(word => word.Ink.Overlaps(covering)))
                    yield return $"the {who} covers \"{word.Text}\" by {shown.Name}";
            }
        }
    }

    /// <summary>
    /// What the chef must leave in sight as he does the pointer's target: in a level the stations that his words name and the
    /// crates whose food they cook, and on a screen the buttons that they name.
    /// </summary>
    private static IEnumerable<string> CoveredAsTargets((string Who, Rect? Area)[] speaker, Picture? bubble)
    {
        var said = bubble?.Parent?.Descendants().OfType<Label>().Where(label => label.IsShown).Select(label => label.Text)
            .FirstOrDefault(text => text != "") ?? "";
        var targets = GameManager.Instance.Level is { } level && AllView.Container.IsShown<CanvasUserGame>()
            ? NamedInKitchen(level.Kitchen, said)
            : NamedButtons(said);
        foreach (var (who, area) in speaker)
        {
            foreach (var (name, bounds) in targets.Where(target => area is { } covering && covering.Overlaps(target.Bounds)))
                yield return $"the {who} covers {name}: {area} over {bounds}";
        }
    }

    private static List<(string Name, Rect Bounds)> NamedInKitchen(Kitchen kitchen, string said)
    {
        var stations = kitchen.FoodProcessors.Where(station => station.IsShown && Names(said, station.Template.TechName)).ToList();
        var crates = kitchen.Sources.Where(crate => crate.IsShown && (Names(said, crate.Template.TechName)
            || stations.Exists(station => crate.RawIngredient && station.CheckInteractiveIngredient(crate.IngredientEnum))));
        return [.. stations.Select(station => ($"the {station.Template.TechName} it names", station.WorldArea)),
            .. crates.Select(crate => ($"the {crate.Name} crate it means", crate.WorldBounds))];

        // The station's own name, as a word of its own: "platos" (dishes) does not name the "plato" (plate) station.
        static bool Names(string said, string key) =>
            Loc(key) is { Length: > 1 } name && IndexesOf(said, name).Any(at => !IsLetterAt(said, at - 1) && !IsLetterAt(said, at + name.Length));
    }

    private static IEnumerable<int> IndexesOf(string text, string word)
    {
        for (var at = text.IndexOf(word, StringComparison.CurrentCultureIgnoreCase); at >= 0;
             at = text.IndexOf(word, at + 1, StringComparison.CurrentCultureIgnoreCase))
            yield return at;
    }

    /// <summary>A letter of a word that parts its words by blanks: a Japanese, Chinese or Korean name is a word wherever it
    /// stands, as Korean joins its particles to it.</summary>
    private static bool IsLetterAt(string text, int at) =>
        at >= 0 && at < text.Length && char.IsLetter(text[at]) && text[at] < '\u3040';

    /// <summary>
    /// The words of the buttons on the screens beneath, or in a level the stations and crates, that the chef or his bubble
    /// stands over.
    /// </summary>
    private static IEnumerable<(Node Node, string Fault)> HiddenButtons(Driver game)
    {
        var inLevel = GameManager.Instance.Level is not null && AllView.Container.IsShown<CanvasUserGame>();
        List<(Node Node, string Name, Rect Bounds)> beneath = inLevel && GameManager.Instance.Level is { } level
            ? [.. level.Kitchen.FoodProcessors.Where(station => station.IsShown)
                    .Select(station => ((Node)station, $"the {station.Template.TechName}", station.WorldArea)),
                .. level.Kitchen.Sources.Where(crate => crate.IsShown)
                    .Select(crate => ((Node)crate, $"the {crate.Name} crate", crate.WorldBounds))]
            : [.. ButtonWords(said: null)];
        foreach (var dialog in game.Shown<TutorialDialog>().Where(dialog => dialog.Alpha > 0))
        {
            var bubble = dialog.Descendants().OfType<Picture>()
                .FirstOrDefault(picture => picture.IsShown && picture.Key?.StartsWith("Tutorial/Speech", StringComparison.Ordinal) == true);
            (string Who, Rect? Area)[] speaker = [("bubble", bubble?.WorldBounds.Grown(-BubbleShadow)), ("chef", ChefOf(dialog))];
            foreach (var (who, area) in speaker)
            {
                foreach (var (node, name, _) in beneath.Where(item => area is { } covering && covering.Overlaps(item.Bounds)))
                    yield return (node, $"the {who} covers {name}");
            }
        }
    }

    /// <summary>The buttons of the screens beneath whose words the chef says, or all of them, on any screen that shows.</summary>
    private static List<(string Name, Rect Bounds)> NamedButtons(string? said) =>
        [.. ButtonWords(said).Select(word => (said is null ? word.Name : $"{word.Name}, which it names", word.Bounds))];

    private static IEnumerable<(Node Node, string Name, Rect Bounds)> ButtonWords(string? said) =>
        from screen in App.Stage.Children.OfType<View>()
        where screen.IsShown && screen is not CanvasGameCookTutorial
        from button in screen.Descendants().OfType<ButtonView>()
        where button.IsShown
        from word in button.Descendants().OfType<Label>()
        where word.IsShown && word.Text.Length > 1 && word.Alpha > 0 && !word.InkBounds.IsEmpty
            && (said is null || said.Contains(word.Text, StringComparison.CurrentCultureIgnoreCase))
        select ((Node)button, $"\"{word.Text}\" on {button.Name}", word.InkBounds);

    /// <summary>What is written in this part of the stage, on the target's screen or above it, beneath the tutorial.</summary>
    private static List<(string Text, Rect Ink)> WordsWithin(Node target, Rect area) =>
        [.. App.Stage.Children.SkipWhile(layer => !target.IsWithin(layer)).Where(layer => layer is not CanvasGameCookTutorial && layer.IsShown)
            .SelectMany(layer => layer.Descendants()).OfType<Label>()
            .Where(label => label.IsShown && label.Text != "" && label.Alpha > 0)
            .Select(label => (label.Text, Ink: label.InkBounds)).Where(word => !word.Ink.IsEmpty && word.Ink.Overlaps(area))];

    private static Rect? ChefOf(TutorialDialog dialog) =>
        dialog.Descendants().OfType<Rig>().FirstOrDefault(rig => rig.IsShown)?.WorldBounds is { } chef
            ? chef with { Min = chef.Min + new Vector2(chef.Size.X * ChefSlack, 0), Max = chef.Max - new Vector2(chef.Size.X * ChefSlack, 0) }
            : null;
}
