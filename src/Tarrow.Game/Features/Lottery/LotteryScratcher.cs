/*
 * While the pointer is held, Run turns its path into strokes on the ScratchMask, and Draw paints
 * the foil only where the mask is not yet bare. After each further second of scratching the bare
 * share is checked, and the owner's callback is called once it is large enough. The owner switches
 * scratching on through IsScratchActive and has to switch it off in the callback, or the callback
 * comes again a second later.
 */
namespace Tarrow.LiveOps;

/// <summary>The foil over a ticket's prize, which comes off under the pressed pointer.</summary>
public sealed class LotteryScratcher : ActivityController, IRunable, IPressTarget
{
    private const float CellSize = 2;
    private const float BrushRadius = 44;
    /// <summary>
    /// Measured by ScratchMask over the middle of the ticket, so foil left along the edges does not
    /// count.
    /// </summary>
    private const float EnoughPercent = 85;
    private const float CountSeconds = 1;

    private readonly Drawing _foil = Drawing.Get("Features/Lottery/Foil")!;
    private readonly Picture _coin = Icon("Icons/Coins", 2 * BrushRadius).Swaying(12, 0.25f).Hidden();
    private readonly ScratchMask _mask;
    private readonly Action _scratched;
    private Sharpness _sharpness;
    private Vector2? _lastPoint;
    /// <summary>
    /// Grows only in frames that scratch and is kept when the pointer lifts, so several short
    /// strokes add up to one check.
    /// </summary>
    private float _cooldown;

    public LotteryScratcher(Action scratched)
    {
        (_scratched, Size, CatchesPointer) = (scratched, _foil.Size, true);
        _mask = new ScratchMask((int)(Width / CellSize), (int)(Height / CellSize));
        Add(_coin).Add(new Particles("Features/Lottery/Flake")
        { Count = 16, Life = 0.5f, ParticleSize = 16, Scatter = 260, Gravity = 1200, Spin = 400 });
    }

    public bool IsScratchActive { get; set; }

    public float Percent => _mask.CalculatePercent();

    // A click can be over before the next frame looks at the pointer.
    public void OnPointerDown()
    {
        if (IsScratchActive)
            Scratch(ToLocal(App.PointerPosition));
    }

    public void Run()
    {
        // Forgetting the last point keeps the next press from being joined to this stroke by a
        // line across the foil.
        if (!IsShown || !IsScratchActive || !App.IsPointerDown)
        {
            (_lastPoint, _coin.Visible) = (null, false);
            return;
        }

        Scratch(ToLocal(App.PointerPosition));
        _cooldown += Time.Delta;
        if (_cooldown <= CountSeconds)
            return;

        _cooldown = 0;
        if (Percent >= EnoughPercent)
            _scratched();
    }

    /// <summary>Paints each stretch of foil that is left in each row of the mask.</summary>
    protected override void Draw(Canvas canvas)
    {
        var (density, grid) = (_sharpness.Follow(canvas), new Vector2(_mask.Columns, _mask.Rows));
        for (var row = 0; row < _mask.Rows; row++)
        {
            var cells = _mask.Row(row);
            // Finds runs of covered cells. For bare, foil, foil, bare the gap is 1, so start is 1
            // and end becomes 3; nothing covered follows, IndexOf gives -1 and the loop ends.
            for (var end = 0; cells[end..].IndexOf(false) is var gap and >= 0;)
            {
                var start = end + gap;
                end = cells[start..].IndexOf(true) is var length and >= 0 ? start + length : cells.Length;
                canvas.Draw(
                    _foil, Bounds, density, part: new Rect(new Vector2(start, row) / grid, new Vector2(end, row + 1) / grid));
            }
        }
    }

    private void Scratch(Vector2 point)
    {
        // The mask counts in cells from the corner, hence the shift and division. Without a last
        // point the line has no length, and Stroke cuts a single hole.
        _mask.Stroke(((_lastPoint ?? point) - Bounds.Min) / CellSize, (point - Bounds.Min) / CellSize, BrushRadius / CellSize);
        (_lastPoint, _coin.Position, _coin.Visible) = (point, point, Bounds.Contains(point));
    }
}
