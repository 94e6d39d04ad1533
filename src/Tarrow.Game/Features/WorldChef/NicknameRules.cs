using System.Globalization;
using System.Text;

namespace Tarrow.LiveOps;

/// <summary>What a nickname must be to show on the leaderboard as it was typed.</summary>
public static class NicknameRules
{
    /// <summary>In letters as a reader counts them: what the field takes, and what a saved name may hold.</summary>
    public const int Longest = 16;

    /// <summary>The text key that tells the player what is wrong with the name, or none when it can be taken.</summary>
    public static string? Problem(string typed)
    {
        var looks = Taken(typed).EnumerateRunes().Select(letter => Typefaces.Look(letter.Value)).ToList();
        return looks.Contains(LetterLook.Unshown) ? "nicknameCannotShow"
            : !looks.Contains(LetterLook.Drawn) ? "nicknameNothingVisible"
            : null;
    }

    /// <summary>
    /// The name as it is kept: without the marks that take no room, such as zero-width spaces, trimmed, and no longer than
    /// a saved name may be, even where a joiner that held two letters together as one is left out.
    /// </summary>
    public static string Taken(string typed) => Letters.First(
        string.Concat(
                typed.EnumerateRunes()
                    .Where(letter => Rune.GetUnicodeCategory(letter) is not (UnicodeCategory.Format or UnicodeCategory.Control))
                    .Select(letter => letter.ToString()))
            .Trim(),
        Longest).TrimEnd();
}
