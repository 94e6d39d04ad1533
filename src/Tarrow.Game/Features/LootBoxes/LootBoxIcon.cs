namespace Tarrow.LiveOps;

/// <summary>The way to the chests, with a badge while the free one waits.</summary>
public sealed class LootBoxIcon() : CityIcon(CityIconSlot.LootBox, "Features/LootBox/Logo", Tone.Blue)
{
    public override void UpdateObj()
    {
        Follow(Features.LootBox);
        Text = Loc("chest");
        UpdateBadge();
    }

    protected override void OnShown() => this.Every(1, UpdateBadge);

    protected override View? Screen => ViewOf<LootBoxView>();

    protected override void OnClick() => OpenUnlessLocked(Features.LootBox, () => ViewOf<LootBoxView>().Enable());

    private void UpdateBadge() => Badge.SetAlert(!IsLocked && Services.Get<ILootBoxService>().IsFreeBoxAvailable);
}
