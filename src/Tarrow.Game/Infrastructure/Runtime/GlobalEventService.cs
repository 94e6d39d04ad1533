namespace Tarrow.Infrastructure;

public readonly record struct UserCompleteQuestEvent(QuestType QuestType, int Value);

/// <summary>The game-wide events.</summary>
public interface IGlobalEventService : IService
{
    Signal OnPlayerResourcesUpdated { get; }
    Signal OnBusterUpdated { get; }
    Signal OnPiggyOfferBuy { get; }
    Signal OnDisablePiggyOffer { get; }
    Signal<UserCompleteQuestEvent> OnUserCompleteQuestEvent { get; }
}

public sealed class GlobalEventService : IGlobalEventService
{
    public Signal OnPlayerResourcesUpdated { get; } = new();
    public Signal OnBusterUpdated { get; } = new();
    public Signal OnPiggyOfferBuy { get; } = new();
    public Signal OnDisablePiggyOffer { get; } = new();
    public Signal<UserCompleteQuestEvent> OnUserCompleteQuestEvent { get; } = new();
}
