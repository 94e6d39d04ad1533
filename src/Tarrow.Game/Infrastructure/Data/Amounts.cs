namespace Tarrow.Infrastructure;

public static class Amounts
{
    /// <summary>A sum for balances and counters, which stops at the end of the integers in place of overflowing.</summary>
    public static int Plus(this int amount, int more) => (int)Math.Clamp((long)amount + more, int.MinValue, int.MaxValue);

    /// <summary>A product for amounts, which stops at the end of the integers in place of overflowing.</summary>
    public static int Times(this int amount, int factor) => (int)Math.Clamp((long)amount * factor, int.MinValue, int.MaxValue);
}
