using System.CommandLine;
using System.Text.Json.Nodes;

namespace Tarrow.Playtest;

/// <summary>
/// Photographs every tutorial step that a player meets: the first restaurant and the city as a new player plays them, and then
/// each later restaurant's lessons on a save prepared for them.
/// </summary>
internal sealed class LessonsVerb : IVerb
{
    private const double LessonPatience = 12;
    private const int MostLessonsInALevel = 4;

    private static readonly Place FirstRestaurantDone = Place.Parse("HotDog:5");

    private readonly Argument<string> _folder = new("dir") { Description = "Where the pictures and their notes go." };
    private readonly Option<string> _only =
        new("--only") { Description = "Restaurants to visit, with commas between, such as Pizza,Pasta; all by default." };
    private readonly Option<bool> _skipNewcomer =
        new("--skip-first") { Description = "Leaves out the new player's way through the first restaurant and the city." };

    public Command Command =>
        new("lessons", "Saves a picture of every tutorial step, and notes what is wrong with each.")
        {
            _folder, _only, _skipNewcomer,
        };

    public bool NeedsWindow(ParseResult arguments) => true;

    public bool Run(ParseResult arguments, DriverOptions options, JsonObject report)
    {
        var folder = arguments.GetRequiredValue(_folder);
        var wanted = arguments.GetValue(_only)?.Split(',');
        var album = new LessonAlbum(folder);
        var quiet = options with { AllowsErrors = true, PaintsWhilePlaying = false };
        var errors = new List<string>();
        if (!arguments.GetValue(_skipNewcomer))
            Visit("first restaurant", errors, () => PlayAsNewcomer(album, quiet));

        foreach (var place in LessonPlaces(quiet).Where(place => wanted is null || wanted.Contains(place.Name)))
            Visit(place.Text, errors, () => place.IsInRestaurant ? OpenRestaurant(album, place, quiet) : PlayLevel(album, place, quiet));

        File.WriteAllLines(Path.Combine(folder, "lessons.txt"), [.. album.Lines, "", .. album.Faults, .. errors]);
        album.Faults.Concat(errors).ToList().ForEach(Console.Error.WriteLine);
        report["pictures"] = album.Pictures;
        report["faults"] = album.Faults.Count;
        report["errors"] = errors.Count;
        return errors.Count == 0 && album.Faults.Count == 0 && album.Pictures > 0;
    }

    private static void Visit(string what, List<string> errors, Func<IReadOnlyList<string>> visit)
    {
        try
        {
            errors.AddRange(visit().Select(error => $"{what}: {error}"));
        }
        catch (PlaytestFailure failure)
        {
            errors.Add($"{what}: {failure.Message}");
        }
    }

    private static IReadOnlyList<string> PlayAsNewcomer(LessonAlbum album, DriverOptions options)
    {
        using var game = Prepared.Loaded(options);
        album.Watch(game, () => Place.NameOf(Services.City, Services.Kitchen));
        new Campaign(game).PlayUntil(FirstRestaurantDone);
        return game.Errors;
    }

    private static IReadOnlyList<string> PlayLevel(LessonAlbum album, LessonPlace place, DriverOptions options)
    {
        using var game = new StarStage(place.Place).Play(() => Prepared.ResumeTutorials(), options);
        album.Watch(game, () => place.Text);
        for (var lesson = 0; lesson < MostLessonsInALevel && game.TryWaitUntil(game.IsTutored, LessonPatience); lesson++)
            game.Follow();
        return game.Errors;
    }

    private static IReadOnlyList<string> OpenRestaurant(LessonAlbum album, LessonPlace place, DriverOptions options)
    {
        using var game = Prepared.WithTutorials(place.Place.ToString(), options: options);
        album.Watch(game, () => place.Text);
        game.Click("Play").Follow();
        return game.Errors;
    }

    /// <summary>The levels after the first restaurant where a dish, an ingredient or a booster is new.</summary>
    private static List<LessonPlace> LessonPlaces(DriverOptions options)
    {
        using var game = Prepared.Loaded(options);
        var places = new SortedSet<LessonPlace>();
        foreach (var row in Services.Tables.CustomerTutorialData)
            places.Add(new(new Place(row.NumberCity - 1, row.NumberRestaurant - 1, row.Numberlevel), IsInRestaurant: false));
        for (var index = 1; index < KitchenBalance.CityCount * KitchenBalance.KitchensPerCity; index++)
        {
            var (city, kitchen) = Math.DivRem(index, KitchenBalance.KitchensPerCity);
            places.Add(new(new Place(city, kitchen, 1), IsInRestaurant: false));
            foreach (var ingredient in RestaurantManager.GetIngredients(city, kitchen).Where(item => item.NamberLevelOpen() > 1))
                places.Add(new(new Place(city, kitchen, ingredient.NamberLevelOpen()), IsInRestaurant: false));
        }

        foreach (var boost in Enum.GetValues<BoostsEnum>())
        {
            if (StaticBoostData.GetInfoOpenBoost(boost) is { } point)
                places.Add(new(new Place(point.IndexCity, point.IndexRestaurant, point.NumberLevel), IsInRestaurant: true));
        }

        game.Quit();
        return [.. places.Where(place => place.Place.City + place.Place.Kitchen > 0)];
    }

    private sealed record LessonPlace(Place Place, bool IsInRestaurant) : IComparable<LessonPlace>
    {
        public string Name => Place.NameOf(Place.City, Place.Kitchen);

        public string Text => $"{Name}{Place.Level}{(IsInRestaurant ? "-restaurant" : "")}";

        public int CompareTo(LessonPlace? other) =>
            (Place.City, Place.Kitchen, Place.Level, IsInRestaurant).CompareTo(
                (other!.Place.City, other.Place.Kitchen, other.Place.Level, other.IsInRestaurant));
    }
}
