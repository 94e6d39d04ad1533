/*
 * Adds a "campaign" command that plays the game onward through a Campaign until a goal holds. Run
 * loads a prepared game, checks the optional target level, then hands control to
 * Campaign.PlayUntil with either that place or a test for the last key box. Success is returned as
 * true, while failures leave as exceptions. The closing figures go into the report on both routes,
 * and only then does the game quit.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Text.Json.Nodes;

namespace Tarrow.Playtest;

internal sealed class CampaignVerb : IVerb
{
    private readonly Option<string> _until =
        new("--until")
        {
            Description =
            "The level to win, such as HotDog:5; by default it plays until the last key box is open."
        };
    private readonly Option<Skill> _skill = new("--skill") { DefaultValueFactory = _ => Skill.Good };
    private readonly Option<bool> _everyStar =
        new("--every-star") { Description = "From the second restaurant on, wins all stages and not only those with keys." };

    public Command Command =>
        new("campaign", "Plays on from the given save, or a new one, without the store or videos.") { _until, _skill, _everyStar };

    /// <summary>
    /// A null reward level for the last kitchen of the last city means that no box is left to open
    /// there.
    /// </summary>
    private static bool IsLastBoxOpen =>
        LevelsManager.GetRewardLevel(KitchenBalance.CityCount - 1, KitchenBalance.KitchensPerCity - 1) is null;

    public bool Run(ParseResult arguments, DriverOptions options, JsonObject report)
    {
        var clock = Stopwatch.StartNew();
        using var game = Prepared.Loaded(options);
        Place? goal = arguments.GetValue(_until) is { } text ? Place.Parse(text) : null;
        // A null goal does not match this pattern, so the check is skipped without --until. Levels
        // count from 1 up to and including LevelCount.
        if (goal is var (city, kitchen, level) && (level < 1 || level > KitchenData.LevelCount(kitchen, city)))
            throw new PlaytestFailure($"That restaurant has no level {level}.");

        var campaign = new Campaign(game, arguments.GetValue(_skill), Console.Out, arguments.GetValue(_everyStar));
        try
        {
            if (goal is { } place)
                campaign.PlayUntil(place);
            else
                campaign.PlayUntil(() => IsLastBoxOpen && game.Sees<LevelSelectionScreen>() && !game.Sees<LevelRewardsScreen>());
            return true;
        }
        finally
        {
            // Being in the finally block, these figures are also reported when play throws. They
            // are read before Quit, while the game is still up.
            report["stagesWon"] = campaign.StagesWon;
            report["stagesLost"] = campaign.StagesLost;
            report["restaurantsOpen"] = Campaign.RestaurantsOpen;
            report["chefLevel"] = Services.ProgressData.NumberLevelXp;
            report["coins"] = Services.Coins;
            campaign.Popups.Report(report);
            report["gameSeconds"] = Math.Round(game.Seconds);
            report["wallSeconds"] = Math.Round(clock.Elapsed.TotalSeconds, 1);
            game.Quit();
        }
    }
}
