/*
 * Draws a level from the LevelStages taken when the button is made. Its Status stays fixed from
 * then on, so LevelsScreen makes new buttons after progress changes. LevelsScreen also handles the
 * clicks and calls StateActive to move the selection.
 */
namespace Tarrow.City;

/// <summary>One level of the list: a plate with its number, its stars, and the key or the new dish that it holds.</summary>
public sealed class LevelButton : ButtonView
{
    public static readonly Vector2 Extent = new(204, 230);

    private readonly Picture _selection = Picture("Restaurant/Selection").Sized(206).At(0, -16).Spinning(20).Hidden();

    public LevelButton(int number) : base(Stack(Extent.X, Extent.Y))
    {
        Stages = LevelStages.Of(number);
        // A dish is announced only until the level's first stage is won.
        var bringsDish = Stages.IsNeverWon && IngredientSettings.CheckOpenIngredient(Services.City, Services.Kitchen, number);
        Face.AddRange(
            _selection,
            Icon($"Restaurant/LevelPlate#{Look}", 170).At(0, -14),
            Title(UnitTexts.Number(number)).At(0, -19),
            Stages.IsReached ? new StarRow(Stages.Status - 1, 54).At(0, 74) : Icon("Icons/Lock", 62).At(0, 60),
            Stages.OffersKey ? KeyTag().Swaying(8, phase: number * 0.3f) : null,
            bringsDish ? Icon("Restaurant/NewDish", 68).At(-64, -76).Pulsing(0.06f) : null);
    }

    public LevelStages Stages { get; }

    public int Number => Stages.Number;

    /// <summary>
    /// The order matters: a hard level that is completed or still locked gets that plate, not the
    /// hard one.
    /// </summary>
    private string Look => Stages switch
    {
        { IsCompleted: true } => "completed",
        { IsReached: false } => "locked",
        { IsHard: true } => "hard",
        _ => "open",
    };

    public void StateActive(bool active)
    {
        _selection.Visible = active;
        if (active)
            _selection.PopIn();
    }

    /// <summary>
    /// Shared with LevelsScreen, which flies a copy of the tag to the box.
    /// </summary>
    public static Box KeyTag() => Plate(Theme.Blue, 36).Sized(72).At(66, -74).Holding(Icon("Icons/Key", 66));
}
