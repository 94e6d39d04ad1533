namespace Tarrow.City;

/// <summary>The gem counter, on the city's display and in the popups that charge gems.</summary>
public sealed class GemsNotification() : ResourceCounter("Icons/Gems", () => Services.Gems)
{
    /// <summary>The popup that the counter sits in, if it sits in one.</summary>
    public Node? Host { get; private set; }

    /// <summary>Leaving by way of the counter hides the host for good, in place of coming back to it.</summary>
    public bool IsNotSetInView { get; private set; }

    /// <summary>A counter in its usual corner, for a popup that the player comes back to after getting more gems.</summary>
    public static GemsNotification For(View popup) =>
        CityInterfaceView.PlaceAsGems(new GemsNotification()).With(counter => counter.SetPreviousSceneObject(popup, false));

    public void SetPreviousSceneObject(Node previousObject, bool isNotSetInView) =>
        (Host, IsNotSetInView) = (previousObject, isNotSetInView);

    public void InteractableState(bool isActive) => IgnoresPointer = !isActive;

    protected override void OnCreated()
    {
        base.OnCreated();
        AddRange(Pressable("Gems", OpenShop, Space(Width, Height)), PlusButton("MoreGems", OpenShop));
    }

    private void OpenShop()
    {
        const string place = "gemsNotificationIcon";
        if (!IsNotSetInView)
        {
            ShopGameScreen.OpenForGems(Host, place);
            return;
        }
        Host?.Hide();
        ViewOf<ShopGameScreen>().Init(ShopGameScreen.ScreenEnum.PackageScreen, place);
    }
}
