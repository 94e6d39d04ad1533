/*
 * Draws the chef level on a medal, and the experience as a bar that starts again from zero at each
 * threshold. It redraws on being shown and, while shown, on each change of experience.
 */
namespace Tarrow.City;

/// <summary>The chef level, and the way from its threshold to the next one.</summary>
public sealed class ExpNotification : Node
{
    private readonly ProgressBar _xpSlider = ProgressBar(260);
    private readonly Label _value = Heading("").Within(54);

    public ExpNotification()
    {
        Size = _xpSlider.Size;
        _xpSlider.Fill = Theme.Purple;
        Medal = Icon("Icons/Xp", 104).Holding(Plate(Theme.Purple, 33).Sized(66), _value).Pinned(Align.Left, 6);
        AddRange(_xpSlider, Medal);
    }

    public Picture Medal { get; }

    public void ValueUpdated()
    {
        var progress = Services.ProgressData;
        // The entry before the current index is where the bar starts: thresholds 100 and 250 with
        // 130 experience show 30 of 150.
        var from = LevelsManager.GetLevelUpReward(progress.IndexRewardsNewLevelsXp - 1).ExpCount;
        var to = LevelsManager.GetLevelUpReward(progress.IndexRewardsNewLevelsXp).ExpCount;
        _value.Text = UnitTexts.Number(progress.NumberLevelXp);
        // Experience outside the bar's stretch shows at its nearer end.
        var span = Math.Max(0, to - from);
        _xpSlider.Set((int)Math.Clamp((long)progress.CurrentPlayerExperience - from, 0, span), span);
    }

    protected override void OnCreated() => Services.Xp.OnXpChanged.ListenWhileShown(this, ValueUpdated);

    protected override void OnShown() => ValueUpdated();
}
