namespace Tarrow.City;

/// <summary>Says how many keys a box still needs, and leads to a level that gives one.</summary>
public sealed class GiftScreen() : View(ViewRole.Popup)
{
    private readonly ProgressBar _keys = ProgressBar(400, "Icons/Key", 64);
    private Label _laterStar = null!;

    public void Init(int userKeys, int maxKeys)
    {
        Enable();
        _keys.Set(userKeys, maxKeys);
        _laterStar.Text = LaterStar() ?? "";
        _laterStar.Visible = _laterStar.Text != "";
    }

    /// <summary>
    /// A level already won that keeps its key for a later star holds the box and the levels behind it closed, which the
    /// level list shows only as the box's count.
    /// </summary>
    public static string? LaterStar() =>
        LevelStages.All.FirstOrDefault(level => level is { OffersKey: true, IsNeverWon: false }) is { Number: > 0 } level
            ? Loc("keyBoxLaterStar", level.Number)
            : null;

    protected override Node Build() =>
        Dialog(Loc("keyBoxTitle"), Disable,
            Row(
                Stack(340, 320, Rays(420), Icon("Restaurant/KeyBox", 310).Bobbing()),
                Column(Body(Loc("keyBoxNeedsKeys"), 460), _laterStar = Body("", 460), _keys).Spaced(28)))
            .WithButtons(Button("Find", GameTexts.Find, Find));

    private void Find()
    {
        Disable();
        ViewOf<LevelSelectionScreen>().LevelsScreen.FindKeyLevelButton();
    }
}
