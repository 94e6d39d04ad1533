namespace Tarrow.City;

/// <summary>Offers gems for telling others about the game, once a week.</summary>
public sealed class ShareIcon() : CityIcon(CityIconSlot.Share, "Icons/Share", Tone.Blue)
{
    public const int Gems = 15;

    public override void UpdateObj() => (Visible, Text) = (Services.Sharing.IsMainShareAvailable, $"+{UnitTexts.Number(Gems)}<sprite=gems>");

    protected override void OnCreated()
    {
        base.OnCreated();
        Services.Sharing.MainShareDone.Listen(this, UpdateObj);
    }

    protected override void OnClick() => ViewOf<ShareView>().Enable(Gems, true, "MainMap");
}
