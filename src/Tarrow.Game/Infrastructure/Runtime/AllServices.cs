namespace Tarrow.Infrastructure;

/// <summary>Marks an interface that <see cref="AllServices"/> can hold.</summary>
public interface IService;

/// <summary>The service locator: one slot for each service interface, filled at start-up.</summary>
public sealed class AllServices
{
    private AllServices()
    {
    }

    public static AllServices Container { get; } = new();

    public void RegisterSingle<TService>(TService implementation) where TService : IService =>
        Implementation<TService>.ServiceInstance.Value = implementation;

    /// <summary>The registered service. Before its registration there is none; the order of start-up sees to that.</summary>
    public TService Single<TService>() where TService : IService => Implementation<TService>.ServiceInstance.Value;

    private static class Implementation<TService>
    {
        public static readonly RunLocal<TService> ServiceInstance = new();
    }
}
