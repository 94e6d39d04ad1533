namespace Tarrow.Levels;

/// <summary>
/// The layers of a dish at the player's upgrades. They stack in the kitchen's order however they were laid,
/// so equal dishes look alike; a base's lid closes the dish once it holds something.
/// </summary>
public sealed class DishPicture(KitchenTemplate kitchen) : Node
{
    private const float LiftSeconds = 0.12f;
    private const float LargestFit = 1.05f;

    private readonly Dictionary<string, Picture> _pictures = [];

    /// <summary>What the layers cover once they have settled.</summary>
    public Rect Area { get; private set; }

    /// <param name="from">Where on the stage the new layer hops in from; without it the layer is simply there.</param>
    public void ShowLayers(IReadOnlyCollection<IngredientEnum> ingredients, Vector2? from = null)
    {
        Area = default;
        foreach (var (key, height, isLayer) in Stack([.. kitchen.Ingredients.Where(layer => ingredients.Contains(layer.Kind))], null))
        {
            var place = new Vector2(0, -height);
            var painted = Cutout.PaintedArea(key).Moved(place);
            Area = Area.IsEmpty ? painted : Area.Union(painted);
            if (_pictures.TryGetValue(key, out var lying))
            {
                Add(lying).MoveTo(place, LiftSeconds);
                continue;
            }

            var picture = _pictures[key] = Add(new Picture(key).At(place));
            if (isLayer && from is { } source)
                picture.HopIn(source, place);
        }
    }

    /// <summary>Centres the dish on its parent and shrinks it to a size. Small dishes stay small.</summary>
    public void FitInto(Vector2 size)
    {
        var fit = size / Area.Size;
        var scale = MathF.Min(LargestFit, MathF.Min(fit.X, fit.Y));
        (Scale, Position) = (new Vector2(scale), -Area.Center * scale);
    }

    /// <summary>What a dish of these layers covers, from its place, when every layer has the look of an upgrade.</summary>
    public static Rect AreaOf(KitchenTemplate kitchen, IReadOnlyCollection<IngredientEnum> ingredients, int index) =>
        Stack([.. kitchen.Ingredients.Where(layer => ingredients.Contains(layer.Kind))], index)
            .Select(picture => Cutout.PaintedArea(picture.Key).Moved(new Vector2(0, -picture.Height)))
            .Aggregate((all, one) => all.Union(one));

    /// <param name="index">The upgrade whose looks to take; without it, each layer's own.</param>
    private static IEnumerable<(string Key, float Height, bool IsLayer)> Stack(IngredientTemplate[] layers, int? index)
    {
        float height = 0;
        foreach (var layer in layers)
        {
            if (layer.ServedIn is { } station && LookOf(station, "dish") is { } vessel)
                yield return (vessel, height, false);
            yield return (LookOf(layer, "layer") ?? layer.PictureFile, height, true);
            height += layer.Thickness;
        }

        if (layers is [var bottom, _, ..] && LookOf(bottom, "lid") is { } lid)
            yield return (lid, height, false);

        string? LookOf(KitchenItem item, string group) => index is { } upgrade ? item.Look(group, upgrade) : item.Look(group);
    }
}
