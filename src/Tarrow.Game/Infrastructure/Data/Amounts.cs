namespace Tarrow.Infrastructure;

public static class Amounts
{
    /// <summary>A sum for balances and counters, which stops at the end of the integers in place of overflowing.</summary>
    public static int Plus(this int amount, int more) => (int)Math.Clamp((long)amount + more, int.MinValue, int.MaxValue);
}
