namespace Tarrow.Infrastructure;

public interface IInternetService : IService
{
    bool IsInternetAvailable { get; }
}

/// <summary>The outside services are all on this machine, so they count as reachable unless a play-test says otherwise.</summary>
public sealed class InternetService : IInternetService
{
    public bool IsInternetAvailable => App.Outside[OutsideService.Internet] != ServiceHealth.Fail;
}
