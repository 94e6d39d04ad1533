namespace Tarrow.LiveOps;

/// <summary>A box on the ladder. It tells what it holds until it is reached, then wobbles until it is claimed.</summary>
public sealed class SuperCafeBoxCell : ButtonView
{
    private readonly RewardPackType _tier;
    private readonly Picture _rays = Rays(300);
    private readonly Picture _box = Icon(null, 170);
    private readonly Picture _claimed = Icon("Icons/Check", 80).At(0, 36);

    public SuperCafeBoxCell(RewardPackType tier, Action claim) : base(Stack(150, 160))
    {
        _tier = tier;
        Face.AddRange(_rays, _box, _claimed);
        this.Does($"{tier}", () =>
        {
            if (State == SuperCafeManager.StateEnum.CurrentRewardPoint)
                claim();
            else
                HintCell.ShowOver(this, SuperCafeManager.GetRewardsInPackReward(tier));
        });
    }

    private SuperCafeManager.StateEnum State => SuperCafeManager.GetBoxState(_tier);

    public void Refresh()
    {
        _rays.Visible = State == SuperCafeManager.StateEnum.CurrentRewardPoint;
        _claimed.Visible = State == SuperCafeManager.StateEnum.LastRewardPoint;
        _box.Key = $"Features/SuperCafe/Box#{_tier}{(_claimed.Visible ? "Open" : "")}";
        _box.Flourish = null;
        if (_rays.Visible)
            _box.Swaying(7, 0.7f);
        Interactable(!_claimed.Visible);
    }

    // The open box and its tick say it well enough.
    protected override void ShowAvailability()
    {
    }
}
