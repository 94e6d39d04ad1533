namespace Tarrow.Playtest;

/// <summary>Scratches a lottery ticket with the pointer.</summary>
public static class Scratching
{
    private const int Strokes = 5;
    private const int FramesPerStroke = 20;

    /// <summary>Rubs to and fro over the middle of the foil, for long enough that it is counted.</summary>
    /// <returns>False when there is nothing to scratch.</returns>
    public static bool TryScratch(this Driver game)
    {
        if (game.Shown<LotteryScratcher>() is not [{ IsScratchActive: true } foil])
            return false;

        for (var stroke = 0; stroke < 2 * Strokes && foil.IsScratchActive; stroke++)
        {
            var area = foil.WorldBounds;
            var start = area.At(new Vector2(0.15f, 0.26f + 0.12f * (stroke % Strokes)));
            game.DragFrom(start, new Vector2(area.Size.X * 0.7f, 0), FramesPerStroke);
        }

        return true;
    }
}
