namespace Tarrow.LiveOps;

/// <summary>What the rivals of the duel and of the race have in common.</summary>
public static class SimulatedChefs
{
    /// <summary>The player's name in saves and reports, and the key of the text that screens show for it.</summary>
    public const string PlayerName = "you";

    private static IReadOnlyList<NicknameData> Names => Services.Tables.NicknameData;

    public static int DrawAvatar() => Rng.Range(1, Avatar.Count);

    public static int DrawNameRow() => Rng.Range(0, Names.Count);

    public static string Name(int row, int avatar) => Names[row % Names.Count].GetGenderFromIndex(avatar);

    /// <summary>How far a rival is ahead, with each share rounded down to a whole percentage.</summary>
    public static int Lead(int rival, int player, int whole) => whole > 0 ? rival * 100 / whole - player * 100 / whole : 0;
}
