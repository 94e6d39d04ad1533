namespace Tarrow.Infrastructure;

/// <summary>The events that the whole game hears.</summary>
public interface IGlobalEventService : IService
{
    /// <summary>Coins or gems were set.</summary>
    Signal OnPlayerResourcesUpdated { get; }

    /// <summary>A booster count changed.</summary>
    Signal OnBusterUpdated { get; }

    Signal OnPiggyOfferBuy { get; }

    Signal OnDisablePiggyOffer { get; }

    Signal<UserCompleteQuestEvent> OnUserCompleteQuestEvent { get; }
}

/// <summary>Something was done that counts towards the daily quests.</summary>
public readonly record struct UserCompleteQuestEvent(QuestType QuestType, int Value);

public sealed class GlobalEventService : IGlobalEventService
{
    public Signal OnPlayerResourcesUpdated { get; } = new();

    public Signal OnBusterUpdated { get; } = new();

    public Signal OnPiggyOfferBuy { get; } = new();

    public Signal OnDisablePiggyOffer { get; } = new();

    public Signal<UserCompleteQuestEvent> OnUserCompleteQuestEvent { get; } = new();
}
