/*
 * Hands out the design tables as a service. Making GameDesignData also makes its container, which
 * starts its load at once, so the tables stay empty until the container raises OnDataLoaded.
 */
namespace Tarrow.GameData;

public interface IBalanceService : IService
{
    GameDesignData GameDesignData { get; }
}

public sealed class BalanceService(GameDesignData gameDesignData) : IBalanceService
{
    public GameDesignData GameDesignData => gameDesignData;
}

public sealed class GameDesignData(ITableParseService tableParseService, ILocalizationService localizationService)
{
    public ContainerGameDesignData ContainerGameDesignData { get; } = new(tableParseService, localizationService);
}
