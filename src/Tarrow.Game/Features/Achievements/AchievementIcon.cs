/*
 * Shows the trophy once achievements are opened, with an alert while the current city has a
 * reached step to claim.
 */
namespace Tarrow.LiveOps;

public sealed class AchievementIcon() : CityIcon(CityIconSlot.Achievements, "Icons/Trophy", Tone.Purple)
{
    public override void UpdateObj()
    {
        Visible = FeaturesHelper.IsOpened(Features.Achievements);
        // The check can create and save missing records, so it is skipped while hidden.
        Badge.SetAlert(Visible && AchievementsManager.Instance.IsAnyRewardReady(Services.City));
    }

    protected override View? Screen => ViewOf<AchievementsView>();

    protected override void OnClick() => ViewOf<AchievementsView>().Enable();
}
