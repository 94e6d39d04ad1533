namespace Tarrow.Infrastructure;

/// <summary>The store's word that a product has been paid for.</summary>
public sealed record Receipt(string TransactionId, string ProductId, decimal Price, string Currency)
{
    /// <summary>
    /// A total of money with this price added. The sum is taken in decimals, as prices are written, so that a total kept as
    /// a float keeps the cents that it shows: 6.99 and 6.99 make 13.98, where floats would make 13.979999.
    /// </summary>
    public float AddedTo(float total) => Math.Abs(total) < 1e15f ? (float)((decimal)total + Price) : total + (float)Price;
}
