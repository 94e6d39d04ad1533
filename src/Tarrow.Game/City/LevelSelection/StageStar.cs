/*
 * Compares its stage with the level's Status, the stage to be played next. With Status 3 in a
 * playable level, stars 1 and 2 are lit and star 3 pulses.
 */
namespace Tarrow.City;

/// <summary>One star of a level: lit once won, and until then under a bubble with what winning it gives.</summary>
public sealed class StageStar : Node
{
    private const float BubbleRoom = 150;

    public StageStar(LevelStages level, int stage)
    {
        Size = new Vector2(180, 220);
        if (stage < level.Status)
        {
            Add(Icon("Icons/Star", 150).At(0, 22)).PopIn(0.05 * stage);
            return;
        }

        // A locked level has a next stage too, but its star must not invite play.
        var isNext = stage == level.Status && level.IsPlayable;
        string[] prizes = [.. PrizesOf(level.Stage(stage))];
        // One or two prizes keep the full 62; three shrink to 150 / 3 = 50 to fit the bubble.
        var iconSize = MathF.Min(62, BubbleRoom / Math.Max(1, prizes.Length));
        var star = Icon("Icons/StarEmpty", 112).At(0, 50);
        AddRange(isNext ? Rays(200).At(star.Position) : null, isNext ? star.Pulsing(0.06f) : star);
        if (prizes.Length > 0)
            Add(Picture("Restaurant/RewardBubble").Holding(Row(prizes.Select(key => Icon(key, iconSize))).Spaced(0).At(0, -9))
                .At(0, -52));
    }

    private static IEnumerable<string> PrizesOf(LevelBalance stage)
    {
        if (stage.keys != 0)
            yield return "Icons/Key";
        if (stage.stars > 1)
            yield return "Icons/Gems";
        if (stage.ticket)
            yield return "Icons/Ticket";
    }
}
