namespace Tarrow.Infrastructure;

/// <summary>The store's word that a product has been paid for.</summary>
public sealed record Receipt(string TransactionId, string ProductId, decimal Price, string Currency);
