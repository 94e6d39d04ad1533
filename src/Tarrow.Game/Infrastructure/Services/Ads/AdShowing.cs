namespace Tarrow.Infrastructure;

/// <summary>Blocks the game from the request of an ad to its outcome, which it reports once, on the main thread.</summary>
internal sealed class AdShowing(MainThreadDispatcher dispatcher, double rewardGraceSeconds, Action<AdNotice> onOutcome)
{
    private readonly Node _blocker = App.Stage.Add(Blocker().Ordered(Layers.Outside - 1));

    public void Notify(AdNotice notice) => dispatcher.AddJob(() =>
    {
        if (notice == AdNotice.Closed && rewardGraceSeconds > 0)
            App.Stage.After(Wait.RealSeconds(rewardGraceSeconds), () => Settle(notice));
        else
            Settle(notice);
    });

    private void Settle(AdNotice outcome)
    {
        if (_blocker.IsDoomed)
            return;

        _blocker.Destroy();
        onOutcome(outcome);
        Services.Save();
    }
}
