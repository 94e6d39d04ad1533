namespace Tarrow.LiveOps;

/// <summary>Shows the season's time left and opens the track. Refreshing it replaces a season that is over.</summary>
public sealed class CombatPassIcon() : CityIcon(CityIconSlot.CombatPass, "Features/SeasonPass/Emblem", Tone.Teal)
{
    public override void UpdateObj()
    {
        var isOpen = Follow(Features.GoldCoupon);
        CombatPassManager.CheckAndResetCombatPass();
        Text = CombatPassTimerManager.TimerText();
        Badge.SetCount(isOpen ? CombatPassManager.CountClaimable : 0);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        CombatPassScreen.Left.ListenWhileShown(this, UpdateObj);
    }

    protected override void OnClick()
    {
        UpdateObj();
        OpenUnlessLocked(Features.GoldCoupon, () => ViewOf<CombatPassScreen>().Enable());
    }
}
