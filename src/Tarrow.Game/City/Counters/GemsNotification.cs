namespace Tarrow.City;

/// <summary>The gem counter, on the city's display and in the popups that charge gems.</summary>
public sealed class GemsNotification() : ResourceCounter("Icons/Gems", () => Services.Gems)
{
    /// <summary>The popup that the counter sits in, if it sits in one.</summary>
    public Node? Host { get; private set; }

    /// <summary>Leaving by way of the counter hides the host for good, in place of coming back to it.</summary>
    public bool IsNotSetInView { get; private set; }

    public void SetPreviousSceneObject(Node previousObject, bool isNotSetInView) =>
        (Host, IsNotSetInView) = (previousObject, isNotSetInView);

    public void InteractableState(bool isActive) => IgnoresPointer = !isActive;
}
