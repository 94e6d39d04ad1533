namespace Tarrow.LiveOps;

/// <summary>The chest on a level's card, with the keys collected for it so far.</summary>
public sealed class FreeChestButton : ButtonView
{
    private readonly Label _keys = Caption("").At(0, 48);

    public FreeChestButton() : base(Stack(130, 130))
    {
        Face.AddRange(Icon("Features/FreeChest/Shut", 136).Swaying().At(0, -10), _keys);
        this.Does("FreeChest", () =>
        {
            ViewOf<FreeBoxView>().SetDisableAction(UpdateObj);
            ViewOf<FreeBoxView>().Enable();
        });
    }

    public void UpdateObj() =>
        (Visible, _keys.Text) = (FreeChestManager.CheckActiveObj, $"{UnitTexts.Number(FreeChestManager.UserKey)}/{UnitTexts.Number(FreeChestManager.MaxKey)}");
}
