namespace Tarrow.Infrastructure;

public interface IPersistentProgressService : IService
{
    /// <summary>The one live model, changed in place by everything.</summary>
    PlayerProgress PlayerProgress { get; set; }
}

public sealed class PersistentProgressService : IPersistentProgressService
{
    public PlayerProgress PlayerProgress { get; set; } = new();
}
