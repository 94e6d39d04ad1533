/*
 * Draws a day by comparing its number with today's: days up to today show their actual reward,
 * later ones only a picture.
 */
namespace Tarrow.LiveOps;

/// <summary>One day of the gift calendar: ticked off, shining today, or still wrapped.</summary>
public sealed class DailyCell : Node
{
    public static readonly Vector2 Small = new(250, 270);

    public DailyCell(int day, int today, Vector2 size)
    {
        Size = size;
        // Leaves 64 for the title bar, which is 62 high: at the Small size, the lesser of 250 and
        // 206 gives 206.
        var room = MathF.Min(size.X, size.Y - 64);
        var ground = day == today ? Theme.Gold : day < today ? Theme.DeepTan : Theme.Tan;
        // Today and past days are tested first, so the last day is purple only while it lies
        // ahead.
        var tone = day == today ? Tone.Green : day < today ? Tone.Grey : day == DailyRewardTimer.Days ? Tone.Purple : Tone.Blue;
        Node prize = day > today
            ? Icon($"DailyRewardDays/Day{day}", room)
            : new RewardsCell(DailyRewardTimer.PrizeOf(day), room * 0.8f, onTile: false);
        AddRange(
            Plate(ground).Filling(),
            day == today ? Rays(room * 1.2f).At(0, 20) : null,
            prize.At(0, 26),
            Plate(tone.Fill()).Sized(size.X, 62).Holding(Caption(GameTexts.Day(day)).Within(size.X - 30))
                .Docked(Align.Top));

        if (day == today)
            prize.Pulsing();
        else if (day < today)
            Add(Icon("Icons/Check", 84).Pinned(Align.BottomRight, -34, -40));
    }
}
