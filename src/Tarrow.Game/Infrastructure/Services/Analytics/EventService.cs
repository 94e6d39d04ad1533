/*
 * Turns game happenings into named lines of the event log. General events and resource changes go
 * through SendEvent, which filters by receiver, marks testing builds and passes the user's
 * properties along. Attribution events and purchases are written to the log directly, so they get
 * none of the three.
 */
namespace Tarrow.Infrastructure;

public sealed class EventService(EventLog log, bool isTestingBuild) : IEventService
{
    public void SendEvent(string eventName, AnalyticsType receivers, params EventParameter[] parameters)
    {
        if ((receivers & (AnalyticsType.Measurement | AnalyticsType.AppAnalytics)) == 0)
            return;

        // In a testing build "adsFinished" is logged as "testing_adsFinished".
        string name = isTestingBuild ? "testing_" + eventName : eventName;
        log.Write(name, parameters, UserProperties.Current);
    }

    public void SendResourceReceivedEvent(Reward rewardType, int amount, string source, BoostsEnum boost) =>
        SendResource("resourceReceived", rewardType, boost, amount, ("source", source));

    public void SendResourceSpentEvent(Reward rewardType, int amount, string target, BoostsEnum boost)
    {
        // A spent boost is logged twice, as its own event with the player's position and then as a
        // spent resource.
        if (rewardType == Reward.Boost)
            SendEvent("booster_used", AnalyticsType.All, [.. AnalyticHelper.Position, ("booster_id", boost)]);
        SendResource("resourceSpent", rewardType, boost, amount, ("target", target));
    }

    public void SendAttributionEvent(string eventName) => log.Write(eventName, []);

    public void SendPurchase(Receipt receipt) => log.Write("purchase",
    [
        ("PurchaseId", receipt.TransactionId),
        ("PurchaseName", receipt.ProductId),
        ("PurchasePrice", receipt.Price),
        ("PurchaseCurrency", receipt.Currency),
    ]);

    private void SendResource(string eventName, Reward rewardType, BoostsEnum boost, int amount, EventParameter reason)
    {
        // The boost's name is appended only when there is one, so Reward.Boost with NONE is
        // reported as plain "Boost".
        string resource = boost == BoostsEnum.NONE ? $"{rewardType}" : $"{rewardType}{boost}";
        SendEvent(eventName, AnalyticsType.All,
            [.. AnalyticHelper.CommonBlock, ("resourceName", resource), ("amount", amount), reason]);
    }
}
