using static Tarrow.Levels.FoodProcessor;

namespace Tarrow.Playtest;

/// <summary>
/// In a fully upgraded kitchen, with every place holding its tallest dish, a player can still see and click each thing:
/// nothing covers what a neighbour takes clicks on, and nothing that takes clicks lies under the customers or off the stage.
/// </summary>
public sealed class ReachCheck : IContentCheck
{
    private const int Highest = UpgradeRecord.MaxIndex;

    /// <summary>How deep one thing may reach into another's hit area: the two click margins and a little more.</summary>
    public const float Tolerance = 2 * KitchenObject.ClickMargin + 8;

    /// <summary>The stage below the customers' row, whose far edge is the counter's at y = 20. A soft shadow may touch the edge.</summary>
    private static readonly Rect Playfield = new(new Vector2(-964, 20), new Vector2(964, 544));

    private static readonly string Dial = "Kitchens/Timer#dial";

    public void Check(CheckReport report)
    {
        foreach (var kitchen in RestaurantManager.All.Select(KitchenTemplate.Find).OfType<KitchenTemplate>())
            Check(report, kitchen);
    }

    /// <summary>Something on the worktop. Parts of one owner (a station, its ring and what lies on it) may overlap.</summary>
    /// <param name="Reach">Where it takes clicks; none for what only shows.</param>
    /// <param name="IsSlot">A source, or a place for food or a dish: each needs room of its own.</param>
    public sealed record Thing(string Name, object Owner, Rect Picture, Rect? Reach, bool IsSlot = true)
    {
        public Rect Cover => Reach is { } reach ? reach.Union(Picture) : Picture;
    }

    public static void Check(CheckReport report, KitchenTemplate kitchen)
    {
        var things = Things(kitchen).ToList();
        foreach (var (number, thing) in things.Index())
        {
            if (thing.Reach is not null)
            {
                report.Require(Playfield.Contains(thing.Picture), kitchen.Path,
                    $"{thing.Name} is drawn at {Describe(thing.Picture)}, outside the worktop {Describe(Playfield)}");
            }

            foreach (var other in things.Skip(number + 1).Where(other => !Related(other, thing)))
            {
                var depth = MathF.Max(Depth(thing.Cover, other.Reach), Depth(other.Cover, thing.Reach));
                report.Require(depth <= Tolerance, kitchen.Path,
                    $"{thing.Name} and {other.Name} overlap by {depth:0} px (at most {Tolerance:0})");
            }
        }
    }

    /// <summary>How far one area reaches into another, across the narrower side of their overlap.</summary>
    public static float Depth(Rect one, Rect? other)
    {
        if (other is not { } reach)
            return 0;
        var overlap = one.Intersect(reach);
        return overlap.IsEmpty ? 0 : MathF.Min(overlap.Size.X, overlap.Size.Y);
    }

    /// <summary>A body, a ring and the food they hold belong together; two dishes on one station do not.</summary>
    private static bool Related(Thing one, Thing other) =>
        one.Owner.Equals(other.Owner) && !(one.IsSlot && other.IsSlot);

    public static IEnumerable<Thing> Things(KitchenTemplate kitchen)
    {
        foreach (var food in kitchen.Ingredients)
        {
            if (food.Source is not { } position)
                continue;
            var painted = Cutout.PaintedArea(food.Look("source", Highest)).Moved(position);
            yield return new Thing($"the source of {food}", food, painted, painted.Grown(KitchenObject.ClickMargin));
        }

        foreach (var station in kitchen.FoodProcessorTemplates)
        {
            var dishes = Dishes(kitchen, station);
            var body = Cutout.PaintedArea(station.Look("idle", Highest));
            foreach (var (copy, position) in station.Positions.Take(station.Copies(Highest)).Index())
            {
                var name = station.Kind == FoodProcessors.Bin ? "the bin" : $"{station} {copy + 1}";
                object owner = station.SharesPicture ? station : (station, copy);
                var shown = body.Moved(position);
                var lent = station.LendsReach ? shown : (Rect?)null;
                if (copy == 0 || !station.SharesPicture)
                    yield return new Thing(name, owner, shown, null, IsSlot: false);

                if (station.Cooks is not null)
                {
                    var ring = Rect.Centered(position + station.Ring, Drawing.Get(Dial)!.Size);
                    yield return new Thing($"the ring of {name}", owner, ring, station.Burns ? ring : null, IsSlot: false);
                }

                if (station.Burns && station.Cooks is { } cooked)
                {
                    var food = new[] { "cooking", "ready", "spoiled" }.Select(look => cooked.Look(look, Highest))
                        .Select(Cutout.PaintedArea).Where(area => !area.IsEmpty).Aggregate((all, one) => all.Union(one))
                        .Moved(position + station.Hob);
                    yield return new Thing($"{cooked} on {name}", owner, food, Reach(food, lent));
                }

                foreach (var (number, place) in station.Places.Index())
                {
                    if (dishes.IsEmpty)
                        continue;
                    var dish = dishes.Moved(position + place);
                    var label = station.Places.Count == 1 ? $"the dish on {name}" : $"dish {number + 1} on {name}";
                    yield return new Thing(label, owner, dish, Reach(dish, lent));
                }
            }
        }
    }

    /// <summary>The tallest dish that may stand on a station's places: all that it may start, one over the other.</summary>
    private static Rect Dishes(KitchenTemplate kitchen, FoodProcessorTemplate station) =>
        kitchen.Recipes.Where(recipe => station.Places.Count > 0 && station.Accepts(recipe.Ingredients.First()))
            .Select(recipe => DishPicture.AreaOf(kitchen, [.. recipe.Ingredients], Highest))
            .Aggregate(default(Rect), (all, one) => all.IsEmpty ? one : all.Union(one));

    private static Rect Reach(Rect painted, Rect? station) =>
        station is { } body ? painted.Grown(KitchenObject.ClickMargin).Union(body) : painted.Grown(KitchenObject.ClickMargin);

    private static string Describe(Rect area) => $"({area.Min.X:0}, {area.Min.Y:0})-({area.Max.X:0}, {area.Max.Y:0})";
}
