namespace Tarrow.Levels;

/// <summary>The token that a served customer leaves. It pays the level when it reaches the display's goal.</summary>
public sealed class CustomerRewards(ICustomerLevel level, Payment payment) : Node
{
    private const float IconSize = 104;

    private Payment Due => Services.Boosts.CheckActiveBoostsInLevel(BoostsEnum.DoubleCoins) ? payment.WithDoubleCoins() : payment;

    public void GetRewards()
    {
        var due = Due;
        level.SetRewardLevel(due.Coins, due.ComboCoins, due.Xp);
        level.CheckGameOverPositiveRes();
    }

    protected override void OnCreated()
    {
        var icon = Add(Icon($"Goals/{level.LevelBalance.Goal}", IconSize));
        if (level.LevelBalance.Goal == GoalUsers.Money)
        {
            // Hung by its top edge below the coin rather than across the coin's lower half.
            var amount = Add(Heading($"+{UnitTexts.Number(Due.Coins)}").Named("Amount"));
            (amount.Pivot, amount.Position) = (new Vector2(0, -1), new Vector2(0, icon.Height / 2 + 2));
        }

        this.PopIn().Then(this.MoveTo(Position + new Vector2(0, 50), 0.5, Ease.OutBounce)).OnComplete(Fly);
    }

    private void Fly()
    {
        MoveUnder(level.Kitchen.FrontLayer);
        this.FlyTo(level.CustomerRewardTransform.WorldPosition, 0.3).OnComplete(() =>
        {
            AudioManager.Instance.PlayKeyInteractionBox();
            GetRewards();
            this.ScaleTo(0, 0.2, Ease.InBack).OnComplete(Destroy);
        });
    }
}
