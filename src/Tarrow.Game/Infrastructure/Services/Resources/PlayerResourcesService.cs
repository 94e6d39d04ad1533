namespace Tarrow.Infrastructure;

/// <summary>The player's wallet. Every change asks for a save; reporting it to analytics is the caller's part.</summary>
public interface IPlayerResourcesService : IService
{
    IBoostService BoostService { get; }
    ICoinsService CoinsService { get; }
    IGemsService GemsService { get; }
    IEnergyService EnergyService { get; }
    IXpService XpService { get; }
}

public sealed record PlayerResourcesService(
    IBoostService BoostService,
    ICoinsService CoinsService,
    IGemsService GemsService,
    IEnergyService EnergyService,
    IXpService XpService) : IPlayerResourcesService;
