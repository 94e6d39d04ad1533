using System.Reflection;
using System.Text.RegularExpressions;

namespace Tarrow.Playtest;

/// <summary>Shows scenes one after another, photographs them if there is a folder, and notes what is wrong with each.</summary>
public sealed partial class Gallery(DriverOptions options, string? folder)
{
    private readonly HashSet<Type> _seen = [];

    // Read in a run, once the texts are there.
    private readonly Lazy<IReadOnlySet<string>> _writtenNumbers =
        new(() => NumbersIn(new TableParseService().GetRows<LocalizationData>(TableParseService.Texts)));

    public static IEnumerable<GalleryScene> Scenes => Discovery.All<IGalleryScenes>().SelectMany(area => area.Scenes);

    public int Pictures { get; private set; }

    public SortedSet<string> Overflows { get; } = [];

    public SortedSet<string> Missing { get; } = [];

    /// <summary>Lines of Japanese or Chinese that break where their readers would not.</summary>
    public SortedSet<string> LineBreaks { get; } = [];

    public List<string> Errors { get; } = [];

    public LaidOutLines Lines { get; } = new();

    /// <summary>Shows the scenes that are wanted, and then each wanted screen that none of them had.</summary>
    public void ShowAll(Func<string, bool> isWanted)
    {
        foreach (var scene in Scenes.Where(scene => isWanted(scene.Name)))
            Show(scene);
        foreach (var type in Discovery.Kinds<View>(typeof(View)).Where(type => !_seen.Contains(type) && isWanted(type.Name)))
            Show(new GalleryScene(type.Name, _ => Open(type)));
    }

    private static void Open(Type viewType)
    {
        if (viewType.GetConstructor([]) is null)
            throw new PlaytestFailure("This screen takes arguments, so it needs a gallery scene of its own.");

        var view = typeof(Kit).GetMethod(nameof(ViewOf))!.MakeGenericMethod(viewType).Invoke(null, null);
        var enable = viewType.GetMethod(nameof(View.Enable), []) ?? typeof(View).GetMethod(nameof(View.Enable))!;
        enable.Invoke(view, BindingFlags.DoNotWrapExceptions, null, null, null);
    }

    private void Show(GalleryScene scene)
    {
        try
        {
            using var game = scene.Begin(options with { AllowsErrors = true, PaintsWhilePlaying = false });
            scene.Show(game);
            game.Wait(scene.Settle);
            if (folder is not null)
                game.Shot(Path.Combine(folder, $"{scene.Name}.png"));
            Pictures++;
            _seen.UnionWith(game.Shown<View>().Select(view => view.GetType()));
            Inspect(scene, game);
        }
        catch (Exception fault)
        {
            Errors.Add($"{scene.Name}: {(fault is PlaytestFailure ? fault.Message : fault)}");
        }
    }

    private void Inspect(GalleryScene scene, Driver game)
    {
        foreach (var label in game.Shown<Label>().Where(label => label.Text != ""))
        {
            var place = $"{label.Closest<View>()?.Name ?? scene.Name}: \"{label.Text.ReplaceLineEndings(" ")}\"";
            if (label.Overflows || LeavesItsGround(label))
                Overflows.Add(place);
            LineBreaks.UnionWith(LineBreakFaults.Of(label).Select(fault => $"{place}: {fault}"));
            Lines.Add(scene.Name, label);
            if (label.MissingCharacters.Any())
                Missing.Add($"glyph in {place}");
            if (label.IsMarkup && (label.Text.Contains("{X}", StringComparison.OrdinalIgnoreCase) || PluralForms.HasChoice(label.Text)))
                Missing.Add($"number in {place}");
            if (UngroupedNumber(label.Text, Services.Get<ILocalizationService>().Language, _writtenNumbers.Value) is { } digits)
                Missing.Add($"grouping of thousands of {digits} in {place}");
        }

        Missing.UnionWith(Content.Missing);
        Errors.AddRange(game.Errors.Select(error => $"{scene.Name}: {error}"));
    }

    /// <summary>
    /// The first number in a label whose thousands the language would mark off but which shows its digits bare: a price,
    /// a count, a score or a goal, alone or in a sentence. A number that a text row writes itself, as a fact's year, the
    /// parts of a version or of a decimal after its point ("1.0.12", "3.1415") and a stage's name ("6-1") are not amounts
    /// that code put in, and are left as they are.
    /// </summary>
    /// <param name="written">The numbers that the text rows hold as they are written.</param>
    public static string? UngroupedNumber(string text, string language, IReadOnlySet<string> written)
    {
        var from = UnitTexts.GroupedFromDigits(language);
        var shown = Markup().Replace(text, " ");
        foreach (Match digits in Digits().Matches(shown))
        {
            var isFraction = Around(shown, digits.Index - 1) is '.' or ',' && char.IsAsciiDigit(Around(shown, digits.Index - 2));
            if (digits.Length >= from && !isFraction && !written.Contains(digits.Value))
                return digits.Value;
        }

        return null;
    }

    /// <summary>The numbers written into the text rows themselves, in any language.</summary>
    public static IReadOnlySet<string> NumbersIn(IEnumerable<LocalizationData> rows) =>
        rows.SelectMany(row => LocalizationData.Languages.Select(row.In))
            .SelectMany(text => Digits().Matches(text).Select(digits => digits.Value)).ToHashSet();

    private static char Around(string text, int index) => index >= 0 && index < text.Length ? text[index] : ' ';

    [GeneratedRegex(@"<[^<>]*>")]
    private static partial Regex Markup();

    [GeneratedRegex(@"(?<![0-9])[0-9]+(?![0-9])")]
    private static partial Regex Digits();

    private static bool IsClipped(Node node) =>
        node.Parent is { } parent and not Stage && (parent.ClipsChildren || IsClipped(parent));

    /// <summary>Whether the text sticks out of its dialog or off the stage. What scrolls or belongs to a world may.</summary>
    private static bool LeavesItsGround(Label label)
    {
        if (IsClipped(label) || label.Closest<Camera>() is not null)
            return false;

        var window = label.Closest<Dialog>()?.Window;
        var sides = window is not null && label.IsWithin(window) ? window.WorldBounds.Grown(30) : App.Stage.Bounds;
        var ink = label.InkBounds;
        return ink.Overlaps(App.Stage.Bounds)
            && (!App.Stage.Bounds.Contains(ink) || ink.Min.X < sides.Min.X || ink.Max.X > sides.Max.X);
    }
}
