namespace Tarrow.Ui;

/// <summary>The words that screens are declared in. Every file of the game sees them.</summary>
public static class Kit
{
    private static readonly string[] ConfettiPieces =
        ["Ui/Confetti#Red", "Ui/Confetti#Gold", "Ui/Confetti#Blue", "Ui/Confetti#Green", "Ui/Confetti#Pink"];

    /// <summary>The text of a key in the current language, in capitals.</summary>
    public static string Loc(string key) => key.Localized();

    public static string Loc(string key, object x) => Loc(key).ReplaceXSymbol($"{x}");

    /// <summary>A text with a count in it: the count written as the language groups digits, the words chosen by it.</summary>
    public static string Loc(string key, long count) => Loc(key).ReplaceXSymbol(count);

    /// <summary>The one screen of a type.</summary>
    public static T ViewOf<T>() where T : View, new() => AllView.Container.Single<T>();

    public static Flow Row(params IEnumerable<Node?> children) => new Flow(Axis.Horizontal).Holding(children);

    public static Flow Column(params IEnumerable<Node?> children) => new Flow(Axis.Vertical).Holding(children);

    public static Grid Grid(int columns, params IEnumerable<Node?> children) => new Grid(columns).Holding(children);

    /// <summary>An area of a fixed size whose children lie over each other.</summary>
    public static Node Stack(float width, float height, params IEnumerable<Node?> children) =>
        new Node(children).Sized(width, height);

    /// <summary>As large as its parent, with its children over each other.</summary>
    public static Node Layer(params IEnumerable<Node?> children) => new Node(children).Filling();

    public static Node Space(float width, float height = 0) => Stack(width, height);

    public static ScrollView Scroll(Axis axis, float width, float height, Node content) =>
        new ScrollView(axis, content).Sized(width, height);

    public static Picture Picture(string? key) => new(key);

    public static Picture Icon(string? key, float size) => new Picture(key).Sized(size);

    public static Label Title(string text) => new(text, Theme.TitleFont);

    public static Label Heading(string text) => new(text, Theme.HeadingFont);

    public static Label Caption(string text) => new(text, Theme.CaptionFont);

    /// <summary>Dark running text for a cream ground.</summary>
    public static Label Body(string text, float width = Theme.TextWidth) => new Label(text, Theme.BodyFont).Wrapped(width);

    public static Label Note(string text, float width = Theme.TextWidth) => new Label(text, Theme.NoteFont).Wrapped(width);

    /// <summary>A flat tan plate round a column, for grouping things inside a dialog.</summary>
    public static Flow Card(params IEnumerable<Node?> children) =>
        Column([new Box(Theme.Tan, Theme.CardRadius).Filling(), .. children]).Padded(26, 20).Spaced(12);

    /// <summary>An outlined cream plate round a column, which can stand on any ground.</summary>
    public static Flow Panel(params IEnumerable<Node?> children) =>
        Column([Plate(Theme.Cream).Filling(), .. children]).Padded(30, 24).Spaced(14);

    public static Box Plate(Gradient fill, float radius = Theme.CardRadius) => new(fill, radius, Theme.Ink, Theme.Line);

    /// <summary>Darkens and blocks whatever is behind.</summary>
    public static Box Dim() => new Box(Theme.Shade) { Shades = true }.Filling().Blocking();

    /// <summary>An unseen sheet that takes every click.</summary>
    public static Node Blocker() => Layer().Blocking().Named("Blocker");

    public static Dialog Dialog(string title, Action? onClose, params IEnumerable<Node?> content) => new(title, onClose, content);

    public static ProgressBar ProgressBar(float width = 600, string? icon = null, float height = 52) => new(width, height, icon);

    /// <param name="name">What the play-test driver knows the button by.</param>
    public static TextButton Button(string name, string text, Action onClick, Tone tone = Tone.Green, string? icon = null) =>
        new TextButton(text, tone, icon).Does(name, onClick);

    /// <summary>A green button that shows what it costs; see <see cref="TextButton.SetPrice"/>.</summary>
    public static TextButton PriceButton(string name, Action onClick, string text = "") =>
        Button(name, text, onClick).With(button => button.Spends = true);

    public static TextButton VideoButton(string name, string text, Action onClick) =>
        Button(name, text, onClick, Tone.Blue, "Icons/Video").With(button => button.Spends = true);

    public static ButtonView RoundButton(string name, string icon, Action onClick, Tone tone = Tone.Blue, float size = 96) =>
        Pressable(name, onClick,
            Stack(size, size, new ButtonPlate(tone, size / 2).Filling(), Icon(icon, size * 0.56f).At(0, -size * 0.03f)));

    /// <summary>The red cross, named "Close", which the Escape key presses too.</summary>
    public static ButtonView CloseButton(Action onClick) =>
        RoundButton("Close", "Icons/Close", onClick, Tone.Red).With(button => button.Shortcut = Key.Escape);

    /// <summary>Makes any node a button.</summary>
    public static ButtonView Pressable(string name, Action onClick, Node face) => new ButtonView(face).Does(name, onClick);

    public static T Does<T>(this T button, string name, Action onClick) where T : ButtonView =>
        button.Named(name).With(b => b.OnClickComplete.Listen(onClick));

    /// <summary>Slowly turning rays, to put behind a prize. They take no room in a row or column.</summary>
    public static Picture Rays(float size) => Icon("Ui/Rays", size).Spinning().Pinned(Align.Center);

    public static Particles Sparkles(float width, float height) =>
        new Particles("Ui/Sparkle") { Count = 7, Life = 1.3f, ParticleSize = 44, Growth = 0.3f, Spin = 60 }.Sized(width, height)
            .Pinned(Align.Center);

    /// <summary>One burst each time it is shown.</summary>
    public static Particles Confetti() =>
        new Particles(ConfettiPieces)
        {
            Count = 70,
            Life = 2.2f,
            Bursts = true,
            ParticleSize = 36,
            Velocity = new(0, -480),
            Scatter = 720,
            Gravity = 900,
            Spin =
            500
        }
            .Pinned(Align.Center);

    /// <summary>Confetti that keeps falling from the top of its parent.</summary>
    public static Particles ConfettiFall() =>
        new Particles(
            ConfettiPieces)
        { Count = 36, Life = 5, ParticleSize = 30, Velocity = new(0, 210), Scatter = 50, Spin = 220 }
            .Sized(Stage.Extent.X, 1).Pinned(Align.Top);

    /// <summary>Grows a node from nothing with a little bounce.</summary>
    public static Tween PopIn(this Node node, double delay = 0)
    {
        node.Scale = Vector2.Zero;
        return node.ScaleTo(1, Theme.PopSeconds, Ease.OutBack).Delayed(delay);
    }

    /// <summary>A quick swell, to say that something has changed.</summary>
    public static Tween Punch(this Node node, float scale = 1.2f) => node.ScaleTo(scale, 0.08).Then(node.ScaleTo(1, 0.16));

    /// <summary>A quick shake of the head.</summary>
    public static Tween Shake(this Node node) =>
        node.Animate(0.3, t => node.Rotation = 7 * MathF.Sin(t * 3 * MathF.Tau) * (1 - t));
}
