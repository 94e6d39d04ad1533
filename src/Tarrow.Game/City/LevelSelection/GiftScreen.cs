namespace Tarrow.City;

/// <summary>Says how many keys a box still needs, and leads to a level that gives one.</summary>
public sealed class GiftScreen() : View(ViewRole.Popup)
{
    private readonly ProgressBar _keys = ProgressBar(400, "Icons/Key", 64);

    public void Init(int userKeys, int maxKeys)
    {
        Enable();
        _keys.Set(userKeys, maxKeys);
    }

    protected override Node Build() =>
        Dialog(Loc("keyBoxTitle"), Disable,
            Row(
                Stack(340, 320, Rays(420), Icon("Restaurant/KeyBox", 310).Bobbing()),
                Column(Body(Loc("keyBoxNeedsKeys"), 460), _keys).Spaced(36)))
            .WithButtons(Button("Find", GameTexts.Find, Find));

    private void Find()
    {
        Disable();
        ViewOf<LevelSelectionScreen>().LevelsScreen.FindKeyLevelButton();
    }
}
