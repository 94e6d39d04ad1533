/*
 * Photographs the splash and a dialog that gathers the shared widgets, without playing a level.
 * The dialog is built when its scene is shown, on a game already loaded, and goes straight on the
 * stage at the notice layer. Its texts mix accented, Japanese, Korean and Chinese characters with
 * an inline icon and a bare tag, so one picture shows how each is drawn.
 */
namespace Tarrow.Playtest;

public sealed class FoundationScenes : IGalleryScenes
{
    /// <summary>
    /// The splash needs a plain start, since a prepared game would already be past it, and only its
    /// settling time of 0.99 s picks the moment of the picture.
    /// </summary>
    public IEnumerable<GalleryScene> Scenes =>
    [
        new("Splash", _ => { }) { Start = Driver.Start, Settle = 0.99 },
        new("WidgetKit", _ => App.Stage.Add(Widgets().Ordered(Layers.Notice))) { Start = Prepared.Loaded },
    ];

    /// <summary>One of each shared widget, to judge them side by side.</summary>
    private static Dialog Widgets() =>
        Dialog("WIDGET KIT", Nothing,
                new Tabs(
                    300, _ => { }, ("One", "LEVELS", "Icons/Star"), ("Two", "FOOD", "Icons/Dish"), ("Three", "ÄÖÜ ÇÃÑ", null)),
                Row(
                    Card(Stack(130, 130, Rays(260), Icon("Icons/Gems", 120)), Heading("+3")),
                    Panel(Icon("Icons/Gift", 110), Caption("PANEL")).Holding(new Badge().With(badge => badge.SetCount(4))),
                    new ProgressRing(120, Theme.Green.Bottom) { Value = 0.65f },
                    Scroll(Axis.Vertical, 380, 210, Column(
                        Enumerable.Range(1, 6).Select(n => new Pill("Icons/Coins") { Text = $"{n * 125}" })).Padded(20, 14)),
                    RoundButton("Pause", "Icons/Pause", Nothing)),
                Row(ProgressBar(520, "Icons/Coins").Set(86, 130), new TextField(420) { Text = "Chef <b>" }).Spaced(50),
                Body("RUNNING TEXT WRAPS AND HOLDS ICONS <sprite=coins> 料理を作ろう。 요리를 만들어요 烹飪時間 × 2", 900))
            .WithButtons(
                Button("Off", "GREY", Nothing).Sized(220).With(button => button.Interactable(false)),
                VideoButton("Video", "FREE", Nothing).Sized(280),
                Button("Share", "SHARE", Nothing, Tone.Blue).Sized(240),
                PriceButton("Buy", Nothing, "BUY").SetPrice("gems", 20));

    /// <summary>
    /// Stands in wherever a widget asks for an action, so that pressing it changes nothing.
    /// </summary>
    private static void Nothing()
    {
    }
}
