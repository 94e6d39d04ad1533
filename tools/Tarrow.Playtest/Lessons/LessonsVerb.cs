/*
 * Runs the lessons command, which plays through the tutorials and gathers pictures and faults in
 * one LessonAlbum. Run first plays as a newcomer, unless told not to, and then visits the sorted
 * places from LessonPlaces, choosing a method by each place's kind. Each visit starts its own
 * game, has the album watch it before any lesson is followed, and returns the game's errors. After
 * the last visit the album is finished, the notes are written and the totals go into the report.
 */
using System.CommandLine;
using System.Text.Json.Nodes;
using static Tarrow.Tutorials.TutorialSettings;

namespace Tarrow.Playtest;

/// <summary>
/// Photographs every tutorial step that a player meets: the first restaurant and the city as a new player plays them, and then
/// each later restaurant's lessons on a save prepared for them.
/// </summary>
internal sealed class LessonsVerb : IVerb
{
    private const double LessonPatience = 12;
    /// <summary>
    /// Bounds FollowLessons, so a tutorial that keeps coming back cannot hold a visit for ever.
    /// </summary>
    private const int MostLessonsInALevel = 4;

    /// <summary>
    /// Longer than LessonPatience because the food has to cook and then burn before the lesson can
    /// come.
    /// </summary>
    private const double BurningPatience = 60;

    /// <summary>The Cake booster's lesson comes where no other lesson of the level is due first.</summary>
    private const int CakeLevel = 4;

    /// <summary>
    /// Both the place where the newcomer's play ends and the one where the lottery ticket is shown.
    /// </summary>
    private static readonly Place FirstRestaurantDone = Place.Parse("HotDog:5");
    private static readonly Place FirstBurn = Place.Parse("Burger:7");
    private static readonly Place PrizeDue = Place.Parse("Burger:11");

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
        // Names are matched exactly and are not trimmed, so the list takes no blanks after its
        // commas. Null means every place, and the newcomer's part does not heed this option.
        var wanted = arguments.GetValue(_only)?.Split(',');
        var album = new LessonAlbum(folder);
        // Storage is null here so that each visit must be given a copy of its own; LessonPlaces,
        // which only reads tables, runs without one.
        var quiet = options with { AllowsErrors = true, PaintsWhilePlaying = false, Storage = null };
        var errors = new List<string>();
        if (!arguments.GetValue(_skipNewcomer))
            Visit("first restaurant", errors, () => PlayAsNewcomer(album, quiet with { Storage = Copy(options.Storage) }));

        foreach (var place in LessonPlaces(quiet).Where(place => wanted is null || wanted.Contains(place.Name)))
        {
            var visit = quiet with { Storage = Copy(options.Storage) };
            Visit(place.Text, errors, () => place.Kind switch
            {
                Lesson.Restaurant => OpenRestaurant(album, place, visit),
                Lesson.Cake => PlayLevel(album, place, visit, Prepared.OweCakeTutorial),
                Lesson.Burn => BurnFood(album, place, visit),
                Lesson.Ticket or Lesson.WorldChef or Lesson.Prize => ArriveInCity(album, place, visit),
                _ => PlayLevel(album, place, visit),
            });
            // The lookup uses the same text that the visit gave to Watch, so the two must stay
            // equal. It also runs after a failed visit, which can then add two errors.
            if (place.Expected is { } lesson && !album.Saw(place.Text, lesson))
                errors.Add($"{place.Text}: the lesson {lesson} never came");
        }

        // Must come after the last visit, since a button covered early may be one that a later
        // lesson points at, and before the faults are written and counted.
        album.Finish();
        File.WriteAllLines(Path.Combine(folder, "lessons.txt"), [.. album.Lines, "", .. album.Faults, .. errors]);
        album.LaidOut.Write(folder);
        album.Faults.Concat(errors).ToList().ForEach(Console.Error.WriteLine);
        report["pictures"] = album.Pictures;
        report["faults"] = album.Faults.Count;
        report["errors"] = errors.Count;
        // A run without pictures fails too, as when --skip-first is joined with an --only that
        // matches no place.
        return errors.Count == 0 && album.Faults.Count == 0 && album.Pictures > 0;
    }

    /// <summary>
    /// Each visit begins on the save that the data folder held at the start, in memory, so that no visit begins where the
    /// last one ended.
    /// </summary>
    private static MemoryStorage? Copy(IStorage? folder)
    {
        if (folder is null)
            return null;

        var copy = new MemoryStorage();
        foreach (var name in new[] { SaveFile.Name, SaveFile.BackupName })
        {
            // A file that the folder lacks is left out of the copy too.
            if (folder.Read(name) is { } text)
                copy.Write(name, text);
        }

        return copy;
    }

    /// <summary>
    /// A PlaytestFailure becomes one error line and the run goes on to the next place, while any
    /// other exception ends the run.
    /// </summary>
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
        // The place is worked out at each step, because this one game passes through several
        // kitchens. The name holds no level, so a step that returns in a later level of the same
        // kitchen is not photographed again.
        album.Watch(game, () => Place.NameOf(Services.City, Services.Kitchen));
        new Campaign(game).PlayUntil(FirstRestaurantDone);
        return game.Errors;
    }

    private static IReadOnlyList<string> PlayLevel(
        LessonAlbum album, LessonPlace place, DriverOptions options, Action<TutorialData>? owe = null)
    {
        using var game = new StarStage(place.Place).Play(() => Prepared.ResumeTutorials(owe), options);
        album.Watch(game, () => place.Text);
        FollowLessons(game);
        return game.Errors;
    }

    /// <summary>Leaves something on every stove until it burns, in a level where burnt food still has its lesson to come.</summary>
    private static IReadOnlyList<string> BurnFood(LessonAlbum album, LessonPlace place, DriverOptions options)
    {
        // Both flags are set because this visit serves ordinary levels and those with the NoBurn
        // rule, which have different lessons about burning.
        using var game = new StarStage(place.Place).Play(
            () => Prepared.ResumeTutorials(flags => flags.ShowTutorialSpoil = flags.ShowTutorialSpoilNoBun = true), options);
        album.Watch(game, () => place.Text);
        FollowLessons(game);
        // Lessons already due are followed first, so that what comes after these clicks is the one
        // about burning. ToList fixes the crates before the first click can change what is shown.
        foreach (var source in game.Shown<TargetSpawnIngredient>().Where(source => source.RawIngredient).ToList())
            game.TryClick(source);
        if (game.TryWaitUntil(game.IsTutored, BurningPatience))
            FollowLessons(game);
        return game.Errors;
    }

    private static void FollowLessons(Driver game)
    {
        // Ends after four lessons, or sooner when none begins within LessonPatience. The count is
        // tested first, so there is no wait after the fourth.
        for (var lesson = 0; lesson < MostLessonsInALevel && game.TryWaitUntil(game.IsTutored, LessonPatience); lesson++)
            game.Follow();
    }

    /// <summary>Comes back to the city with the ticket, the chef leaderboard's hint or the prize waiting there.</summary>
    private static IReadOnlyList<string> ArriveInCity(LessonAlbum album, LessonPlace place, DriverOptions options)
    {
        using var game = Prepared.WithTutorials(place.Place.ToString(), options: options);
        album.Watch(game, () => place.Text);
        var tutorials = Services.Progress.TutorialData;
        switch (place.Kind)
        {
            // The flags are set in the running game, and the restart below lets the city meet them
            // as it opens.
            case Lesson.Ticket:
                (tutorials.ShowTutorForLotteryTicket, Services.ProgressData.IsLotteryTicketAvailable) = (true, true);
                Services.ProgressData.IsLotteryTicketFirstOpen = false;
                break;
            case Lesson.WorldChef:
                Services.Progress.WorldChefData.WorldChefState = WorldChefState.Tutorial;
                break;
            default:
                tutorials.RewardTutorial = true;
                break;
        }

        game.Restart().WaitForCity();
        // The prize has a screen of its own, which the album's watching does not photograph, so it
        // is handed over here. LookAt records no lesson, which is why the prize's place names no
        // expected one.
        if (place.Kind == Lesson.Prize)
            album.LookAt(game.Expect<TutorialCompleteView>().Wait(Theme.PopSeconds), ViewOf<TutorialCompleteView>(), place.Text);
        else
            game.TryWaitUntil(game.IsTutored, LessonPatience);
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

    /// <summary>
    /// The levels after the first restaurant where a dish, an ingredient or a booster is new; in every kitchen, the Cake
    /// booster's lesson and the first burn where food may burn; and the city's ticket, chef leaderboard and prize.
    /// </summary>
    private static List<LessonPlace> LessonPlaces(DriverOptions options)
    {
        // This game is loaded only so that the tables can be read, and it quits before the first
        // visit starts another.
        using var game = Prepared.Loaded(options);
        var places = new SortedSet<LessonPlace>();
        foreach (var row in Services.Tables.CustomerTutorialData)
            places.Add(new(new Place(row.NumberCity - 1, row.NumberRestaurant - 1, row.Numberlevel), Lesson.Level));
        for (var index = 0; index < KitchenBalance.CityCount * KitchenBalance.KitchensPerCity; index++)
        {
            // Splits one running index into city and kitchen: with five kitchens to a city, index
            // 7 would be city 1, kitchen 2.
            var (city, kitchen) = Math.DivRem(index, KitchenBalance.KitchensPerCity);
            places.Add(new(new Place(city, kitchen, CakeLevel), Lesson.Cake, StateEnum.TutorialCake));
            if (FirstLevelWhere(city, kitchen, Conditions.NoBurn) is { } noBurn)
                places.Add(new(new Place(city, kitchen, noBurn), Lesson.Burn, StateEnum.TutorialConditionNoBun));
            // The newcomer already plays the first restaurant's own lessons, so only its Cake and
            // burning visits, added above, are kept.
            if (index == 0)
                continue;
            places.Add(new(new Place(city, kitchen, 1), Lesson.Level));
            // Ingredients open from level 1 are left out because the visit just added covers them.
            foreach (var ingredient in RestaurantManager.GetIngredients(city, kitchen).Where(item => item.NamberLevelOpen() > 1))
                places.Add(new(new Place(city, kitchen, ingredient.NamberLevelOpen()), Lesson.Level));
        }

        foreach (var boost in Enum.GetValues<BoostsEnum>())
        {
            // A null point means no opening to visit. The sum leaves out city 0, restaurant 0, but
            // lets through (0, 1) and (1, 0).
            if (StaticBoostData.GetInfoOpenBoost(boost) is { } point && point.IndexCity + point.IndexRestaurant > 0)
                places.Add(new(new Place(point.IndexCity, point.IndexRestaurant, point.NumberLevel), Lesson.Restaurant));
        }

        var chef = Services.Tables.WorldChefGeneralSettings;
        // An Expected of StateEnum.None still demands a picture, one taken while that state is
        // set, whereas null demands nothing. A place equal to one already in the set is dropped,
        // along with its Expected.
        places.UnionWith(
        [
            new(FirstBurn, Lesson.Burn, StateEnum.TutorialSpoil),
            new(FirstRestaurantDone, Lesson.Ticket, StateEnum.TutorForLotteryTicket),
            new(new Place(0, chef.StartRestaurant - 1, chef.StartLevel + 1), Lesson.WorldChef, StateEnum.None),
            new(new Place(1, 0, 2), Lesson.WorldChef, StateEnum.None),
            new(PrizeDue, Lesson.Prize),
        ]);
        game.Quit();
        return [.. places];
    }

    /// <summary>
    /// The cast to int? makes the result null, not 0, when no level has the rule. A level without a
    /// balance is passed over. KitchenData and KitchenBalance take the kitchen before the city, the
    /// reverse of this method.
    /// </summary>
    private static int? FirstLevelWhere(int city, int kitchen, Conditions rule) =>
        Enumerable.Range(1, KitchenData.LevelCount(kitchen, city))
            .Select(level => (int?)level)
            .FirstOrDefault(level => KitchenBalance.GetLevelBalance(kitchen, city, level!.Value, 1)?.conditions == rule);

    /// <summary>What a visit shows: a level's own lessons, those of the restaurant's screen, or one brought on purpose.</summary>
    private enum Lesson { Level, Restaurant, Cake, Burn, Ticket, WorldChef, Prize }

    /// <param name="Expected">A lesson that the visit is for, which it fails without.</param>
    private sealed record LessonPlace(Place Place, Lesson Kind, StateEnum? Expected = null) : IComparable<LessonPlace>
    {
        public string Name => Place.NameOf(Place.City, Place.Kitchen);

        /// <summary>
        /// Names the visit in pictures, errors and the album's lookups: Burger:7 gives Burger7 for
        /// its own lessons and Burger7-burn for burning, so two visits to one level stay apart.
        /// </summary>
        public string Text => $"{Name}{Place.Level}{(Kind == Lesson.Level ? "" : $"-{Kind.ToString().ToLowerInvariant()}")}";

        /// <summary>
        /// Sets the order of the visits and also what the sorted set takes for a duplicate. Kind is
        /// compared, so one level can have several visits, but Expected is not.
        /// </summary>
        public int CompareTo(LessonPlace? other) =>
            (Place.City, Place.Kitchen, Place.Level, Kind).CompareTo((other!.Place.City, other.Place.Kitchen, other.Place.Level, other.Kind));
    }
}
