/*
 * Reads and writes the gem total in the player's progress; a write stores and flushes before it
 * raises OnPlayerResourcesUpdated, so listeners read the new total.
 */
namespace Tarrow.Infrastructure;

public interface IGemsService : IService
{
    int Gems { get; set; }
}

public sealed class GemsService(IPersistentProgressService progress, IGlobalEventService globalEvents) : IGemsService
{
    public int Gems
    {
        get => progress.PlayerProgress.GemsData.Gems;
        set
        {
            progress.PlayerProgress.GemsData.Gems = value;
            Prefs.Flush();
            globalEvents.OnPlayerResourcesUpdated.Raise();
        }
    }
}
