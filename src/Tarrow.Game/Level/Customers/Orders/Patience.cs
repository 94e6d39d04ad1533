namespace Tarrow.Levels;

public enum PatienceChange { None, Green, Yellow, Red, RanOut }

/// <summary>How long a customer will still wait, in seconds. It moves in ticks, and knows nothing of pauses.</summary>
public sealed class Patience(float total)
{
    public const float TickSeconds = 0.025f;

    private const float RefillPerTick = 0.5f;

    private float _pendingRefill;
    private PatienceChange _stage = PatienceChange.Green;

    public float Total { get; } = total;

    public float Left { get; private set; } = total;

    public float Share => Left / Total;

    public bool EarnsHeart => Left >= Total / 2;

    public bool IsGreen => Left > Total / 2;

    public bool IsRed => Left <= Total / 7;

    /// <summary>The patience for an order that takes so many seconds to cook. Only test group A gets long waits.</summary>
    public static Patience For(int cookingSeconds, bool isTestGroupA)
    {
        var seconds = (cookingSeconds + 3) * 2 + Rng.Range(2, 4);
        return new Patience(seconds > 15 && !isTestGroupA ? 14 : seconds);
    }

    /// <summary>Green is reported on every tick of that stage; yellow and red once each time they are entered.</summary>
    public PatienceChange Tick()
    {
        if (_pendingRefill > 0)
        {
            Left += RefillPerTick;
            _pendingRefill = Left >= Total ? 0 : _pendingRefill - RefillPerTick;
            _stage = PatienceChange.Green;
        }
        else
        {
            Left -= TickSeconds;
        }

        return _stage switch
        {
            _ when IsGreen => PatienceChange.Green,
            PatienceChange.Green => _stage = PatienceChange.Yellow,
            PatienceChange.Yellow when IsRed => _stage = PatienceChange.Red,
            _ => Left <= 0 ? PatienceChange.RanOut : PatienceChange.None,
        };
    }

    /// <summary>Gives back a share of the total over the next ticks, in place of any refill still under way.</summary>
    public void Refill(float share) => _pendingRefill = share * Total;

    public void Restore() => (Left, _stage) = (Total, PatienceChange.Green);

    public void CutTo(float share) => Left *= share;
}
