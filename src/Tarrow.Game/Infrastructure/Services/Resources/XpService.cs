namespace Tarrow.Infrastructure;

public interface IXpService : IService
{
    /// <summary>Raised by whoever adds experience, for the experience counters.</summary>
    Signal OnXpChanged { get; }
}

public sealed class XpService : IXpService
{
    public Signal OnXpChanged { get; } = new();
}
