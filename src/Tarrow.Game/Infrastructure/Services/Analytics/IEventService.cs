global using EventParameter = (string Key, object Value);

namespace Tarrow.Infrastructure;

/// <summary>Which back ends receive an event. The numbers are bit sets, and some overlap.</summary>
[Flags]
public enum AnalyticsType
{
    None = 0,
    Measurement = 1,
    AppAnalytics = 2,
    SpareAnalytics = 4,
    ProductAnalytics = 5,
    Social = 6,
    All = 7,
    PurchaseTrackers = 7,
}

/// <summary>Analytics. Parameters keep their order, and their values are sent as text.</summary>
public interface IEventService : IService
{
    void SendEvent(string eventName, AnalyticsType receivers, params EventParameter[] parameters);

    void SendEvent(string eventName, params EventParameter[] parameters) => SendEvent(eventName, AnalyticsType.All, parameters);

    /// <summary>Sends an event whose parameters follow <see cref="AnalyticHelper.CommonBlock"/>.</summary>
    void SendLevelEvent(string eventName, params EventParameter[] parameters) =>
        SendEvent(eventName, [.. AnalyticHelper.CommonBlock, .. parameters]);

    void SendResourceReceivedEvent(Reward rewardType, int amount, string source, BoostsEnum boost = BoostsEnum.NONE);

    void SendResourceSpentEvent(Reward rewardType, int amount, string target, BoostsEnum boost = BoostsEnum.NONE);

    /// <summary>A name-only event for attribution; it keeps its plain name in a test build.</summary>
    void SendAttributionEvent(string eventName);

    void SendPurchase(Receipt receipt);
}
