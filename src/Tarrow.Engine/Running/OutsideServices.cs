namespace Tarrow.Engine;

public enum OutsideService { Store, Video, Share, Internet, RemoteConfig }

public enum ServiceHealth { Ok, Fail, Stall }

/// <summary>How the services beyond the game behave. Only the play-test driver ever makes one fail or stall.</summary>
public sealed class OutsideServices
{
    private readonly ServiceHealth[] _health = new ServiceHealth[Enum.GetValues<OutsideService>().Length];

    /// <summary>Remote-config values that replace the shipped ones, by key.</summary>
    public Dictionary<string, string> RemoteValues { get; } = [];

    public ServiceHealth this[OutsideService service]
    {
        get => _health[(int)service];
        set => _health[(int)service] = value;
    }
}
