using System.CommandLine;
using System.Diagnostics;
using System.Text.Json.Nodes;

namespace Tarrow.Playtest;

internal sealed class CampaignVerb : IVerb
{
    private readonly Option<string> _until =
        new("--until") { Description = "The level to win, such as HotDog:5; the last by default." };
    private readonly Option<Skill> _skill = new("--skill") { DefaultValueFactory = _ => Skill.Good };

    public Command Command =>
        new("campaign", "Plays on from the given save, or a new one, without the store or videos.") { _until, _skill };

    public bool Run(ParseResult arguments, DriverOptions options, JsonObject report)
    {
        var clock = Stopwatch.StartNew();
        using var game = Prepared.Loaded(options);
        var goal = arguments.GetValue(_until) is { } text ? Place.Parse(text) : LastLevel();
        if (goal.Level < 1 || goal.Level > KitchenData.LevelCount(goal.Kitchen, goal.City))
            throw new PlaytestFailure($"That restaurant has no level {goal.Level}.");

        var campaign = new Campaign(game, arguments.GetValue(_skill), Console.Out);
        try
        {
            campaign.PlayUntil(goal);
            return true;
        }
        finally
        {
            report["stagesWon"] = campaign.StagesWon;
            report["stagesLost"] = campaign.StagesLost;
            report["restaurantsOpen"] = Campaign.RestaurantsOpen;
            report["gameSeconds"] = Math.Round(game.Seconds);
            report["wallSeconds"] = Math.Round(clock.Elapsed.TotalSeconds, 1);
            game.Quit();
        }
    }

    private static Place LastLevel()
    {
        var (city, kitchen) =
            RestaurantManager.GetRestaurantSettings(RestaurantManager.All.Last(type => KitchenTemplate.Find(type) is not null));
        return new Place(city, kitchen, KitchenData.LevelCount(kitchen, city));
    }
}
