/*
 * Draws a booster cell from a state and a count that its owner passes to Display, and decides
 * nothing about the booster itself. The parts are built once, in sizes that are shares of the
 * cell's, and Display only swaps picture keys and visibility. TimeLeft is written from outside, by
 * the cell's countdown.
 */
namespace Tarrow.Levels;

/// <summary>The look of a booster cell: a tile, the booster or a padlock, and one mark on the corner.</summary>
internal sealed class BoostCellFace : Node
{
    private readonly Picture _tile;
    private readonly Picture _logo;
    private readonly Picture _lock;
    private readonly Picture _mark;
    private readonly Label _count;
    private readonly Node _timer;

    public BoostCellFace(BoostsEnum boost, float size)
    {
        // At size 150 the booster's picture is 111 wide, and the mark is 60 wide and sits 52.5 off
        // the centre on both axes.
        Size = new Vector2(size);
        _count = new Label("", Theme.CaptionFont.Sized(MathF.Round(size * 0.2f))).Within(size * 0.32f);
        TimeLeft = new Label("", Theme.CaptionFont.Sized(MathF.Round(size * 0.17f))).Within(size * 0.62f);
        _tile = Add(Icon(null, size));
        _logo = Add(Icon(boost.PictureKey(), size * 0.74f).At(0, -size * 0.015f));
        _lock = Add(Icon("Icons/Lock", size * 0.5f));
        _timer = Add(Plate(Theme.Blue).Sized(size * 0.76f, size * 0.28f).Holding(TimeLeft).Pinned(Align.Top, y: size * 0.04f));
        _mark = Add(Icon(null, size * 0.4f).Holding(_count).At(size * 0.35f, size * 0.35f));
        Recommended = Add(Icon("BoosterCells/Recommended", size * 0.42f).At(-size * 0.36f, -size * 0.37f).Swaying(8, 1.6f));
    }

    public Label TimeLeft { get; }

    public Node Recommended { get; }

    public void Display(BoostState state, int count)
    {
        // A state without an arm of its own, such as Shop or Tutor, gets the idle tile with the
        // buy mark.
        var (tile, mark) = state switch
        {
            BoostState.Close => ("locked", null),
            BoostState.Applay or BoostState.Timer => ("chosen", "chosen"),
            BoostState.Default => ("idle", "count"),
            _ => ("idle", "buy"),
        };
        _tile.Key = $"BoosterCells/Tile#{tile}";
        _mark.Key = mark is null ? null : $"BoosterCells/Mark#{mark}";
        _lock.Visible = state == BoostState.Close;
        // The padlock takes the booster's place, so just one of the two shows.
        _logo.Visible = !_lock.Visible;
        _timer.Visible = state == BoostState.Timer;
        (_count.Text, _count.Visible) = (UnitTexts.Number(count), state == BoostState.Default);
    }

    public void PunchMark() => _mark.Punch(1.35f);
}
