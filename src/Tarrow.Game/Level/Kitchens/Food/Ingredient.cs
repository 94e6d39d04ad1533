namespace Tarrow.Levels;

/// <summary>An ingredient on a station: raw while it cooks, then ready, and burnt if it is left too long.</summary>
public sealed class Ingredient : KitchenObject
{
    private readonly FoodProcessor _station;

    /// <param name="portions">Where it is drawn: once, or once for each cup that is being filled.</param>
    internal Ingredient(FoodProcessor station, IngredientTemplate template, IEnumerable<Vector2> portions)
    {
        (_station, Template, Name) = (station, template, $"{template.TechName}On{station.Name}");
        CatchesPointer = station.Template.Burns;
        Body.AddRange(portions.Select(position => new Picture().At(position)));
    }

    public IngredientTemplate Template { get; }

    public IngredientEnum IngredientEnum => Template.Kind;

    public bool Raw { get; private set; } = true;

    public bool Spoiled { get; private set; }

    public override void OnPointerDown() => OnClicked();

    /// <summary>One click moves it to a dish. When it is burnt or has nowhere to go, a double click bins it.</summary>
    public void OnClicked()
    {
        if (_station.ChildrenIngredient != this)
            return;

        Body.Squash();
        if (Raw)
            return;

        if (IsSecondClick())
        {
            _station.RemoveChildrenIngredient();
            CanvasGameCookTutorial.Notify(Cue.FoodThrownAway);
            ThrowAway(_station.Kitchen);
        }
        else if (!Spoiled && _station.Kitchen.TryLay(Template, WorldPosition))
        {
            _station.RemoveChildrenIngredient();
            Hide();
            Destroy();
        }
    }

    internal void Arrive(Vector2? from)
    {
        Wear("cooking");
        if (from is { } source)
            Body.HopIn(source, Vector2.Zero);
    }

    internal void TurnOnSpriteReady()
    {
        Raw = false;
        Wear("ready");
        Body.Squash();
    }

    internal void TurnOnSpriteSpoiled()
    {
        Spoiled = true;
        Wear("spoiled");
    }

    private void Wear(string look)
    {
        var key = Template.Look(look);
        foreach (var picture in Body.Children.Cast<Picture>())
            picture.Key = key;
        ReachOver(Cutout.PaintedArea(key), _station);
    }
}
