/*
 * Chooses the goal, timing and rule of one stage from the first source that has an answer. A shape
 * set by hand in the design wins; then, for first stars only, a lesson the level introduces, or a
 * plain shape when an ingredient unlocks. Otherwise the star's fixed round supplies one, and only
 * that one is cut back to what the design has introduced by this level.
 */
using static Tarrow.GameData.Conditions;
using static Tarrow.GameData.GoalUsers;

namespace Tarrow.Balance;

/// <summary>Deals out goals, end conditions and rules so that neighbouring stages differ.</summary>
internal static class StageShapes
{
    private const bool Timed = true;

    // The rounds differ in length, so no two levels get the same three stages.
    private static readonly StageShape[][] RoundsByStar =
    [
        [
            new(Money), new(Dishes, Timed), new(Hearts), new(Money, Timed), new(Dishes), new(Money, Rule: NoBurn),
            new(Dishes, Timed, NoRecycle),
        ],
        [
            new(Dishes, Timed), new(Money, Rule: NoGoneCustomers), new(Money, Timed), new(Hearts), new(Dishes, Rule: NoRecycle),
            new(Hearts, Timed), new(Money, Timed, NoBurn), new(Dishes, Rule: NoHearts),
        ],
        [
            new(Money, Timed), new(Dishes, Timed, NoBurn), new(Hearts, Timed), new(Dishes, Timed), new(Money, Timed, NoRecycle),
            new(Dishes, Rule: NoHearts), new(Money, Timed), new(Dishes, Timed, NoGoneCustomers), new(Dishes, Timed),
        ],
    ];

    public static StageShape Of(KitchenModel kitchen, int level, int star)
    {
        var design = kitchen.Design;
        if (design.Stages.TryGetValue(StagePlan.KeyOf(level, star), out var byHand))
            return byHand;
        // Without a lesson for this level FirstOrDefault yields a pair whose Key is null, so the
        // pattern fails and the search goes on.
        if (star == 1 && design.Introduces.FirstOrDefault(lesson => lesson.Value == level).Key is { } lesson)
            return Teaching(lesson);

        // Something new on the counter is enough to learn at once.
        if (star == 1 && kitchen.Menu.Ingredients.Any(food => food.Unlock == level))
            return new StageShape();

        var round = RoundsByStar[star - 1];
        // Each kitchen starts two places further on: level 3 at position 1 for star 1 gives (3 +
        // 2) % 7 = 5, Money with NoBurn.
        var shape = round[(level + kitchen.Position * 2) % round.Length];
        var canBurn = kitchen.Menu.Stations.Any(station => station.Burns && kitchen.Menu.Unlock(station) <= level);
        // NoBurn would ask nothing of the player while no open station can burn food.
        var rule = shape.Rule == NoBurn && !canBurn ? NoRecycle : shape.Rule;
        return new StageShape(
            IsKnown(shape.Goal) ? shape.Goal : Money, shape.Timed && IsKnown(LevelConditions.Time), IsKnown(rule) ? rule : No);

        // A feature the design does not list defaults to 0 and so counts as known from the start.
        bool IsKnown(Enum feature) => level >= design.Introduces.GetValueOrDefault(feature.ToString());
    }

    /// <summary>
    /// A lesson names the clock, a goal or a rule, tried in that order; a name that is none of
    /// these throws in Enum.Parse.
    /// </summary>
    private static StageShape Teaching(string lesson) =>
        lesson == nameof(LevelConditions.Time) ? new StageShape(Timed: true)
        : Enum.TryParse<GoalUsers>(lesson, out var goal) ? new StageShape(goal)
        : new StageShape(Dishes, Rule: Enum.Parse<Conditions>(lesson));
}
