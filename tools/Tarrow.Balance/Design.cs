namespace Tarrow.Balance;

/// <summary>What a designer sets for a kitchen, in designs/Name.json. The file and all its members are optional.</summary>
internal sealed record Design
{
    public const int Levels = 20;
    public const int Stars = 3;

    /// <summary>Scales how fast the player must work for the first, second and third star.</summary>
    public double[] Pace { get; init; } = [1, 1, 1];

    /// <summary>Scales the price of every upgrade.</summary>
    public double Prices { get; init; } = 1;

    /// <summary>The length of the first stage of the first and of the last level.</summary>
    public int[] Seconds { get; init; } = [95, 120];

    /// <summary>How much longer each later star's stage is than the one before.</summary>
    public int SecondsPerStar { get; init; } = 5;

    /// <summary>Cooking seconds before any upgrade, by station. Left out, it is 5 where food burns and 4 elsewhere.</summary>
    public Dictionary<string, int> CookSeconds { get; init; } = [];

    /// <summary>The key counts at which the boxes open.</summary>
    public int[] Boxes { get; init; } = [3, 7, 11, 15, Levels];

    /// <summary>The star that holds a level's key, by level, where that is not the first.</summary>
    public Dictionary<int, int> LaterKeys { get; init; } = new() { [9] = 2, [13] = 2, [18] = 2 };

    public int[] HardLevels { get; init; } = [7, 14, Levels];

    /// <summary>The first level that offers a lottery ticket, a mystery gift or free coins.</summary>
    public int OffersFrom { get; init; } = 2;

    /// <summary>
    /// The level whose first stage brings in a goal, a rule or "Time", by its name. No earlier level has it.
    /// </summary>
    public Dictionary<string, int> Introduces { get; init; } = [];

    /// <summary>Stages set by hand, by their keys, such as "9a" or "12c".</summary>
    public Dictionary<string, StageShape> Stages { get; init; } = [];

    /// <summary>Ingredients that a guided customer teaches, which need no new-ingredient hint.</summary>
    public string[] Guided { get; init; } = [];

    /// <summary>First levels that a steady player should finish with little time or few guests to spare.</summary>
    public Opening? Opening { get; init; }
}

/// <summary>
/// The levels up to and with <paramref name="UpTo"/> ask, by star, this <paramref name="Share"/> of the dishes that their
/// customers order, this share of <paramref name="Money"/> and of <paramref name="Hearts"/> where those are the goal, and scale
/// the pace by <paramref name="Pace"/>. Combo coins count towards a goal of coins, so a share of money may be above 1, but not at
/// the first star, which comes before combos are taught.
/// </summary>
internal sealed record Opening(int UpTo, double[] Share, double[]? Money = null, double[]? Hearts = null, double Pace = 1)
{
    /// <exception cref="FormatException">A member is missing or out of range.</exception>
    public void Check()
    {
        if (UpTo is < 1 or > Design.Levels || Pace <= 0 || !IsByStar(Share) || (Money is not null && !IsByStar(Money))
            || (Hearts is not null && !IsByStar(Hearts)))
        {
            throw new FormatException(
                $"opening needs upTo a level from 1 to {Design.Levels}, a pace above 0, and in share, money and hearts "
                + $"{Design.Stars} numbers above 0.");
        }

        static bool IsByStar(double[]? shares) => shares is { Length: Design.Stars } && shares.All(share => share > 0);
    }
}

/// <summary>What kind of stage it is. <paramref name="Pace"/> scales this one stage.</summary>
internal sealed record StageShape(
    GoalUsers Goal = GoalUsers.Money, bool Timed = false, Conditions Rule = Conditions.No, double Pace = 1);
