namespace Tarrow.City;

/// <summary>A pill that always shows how much of something the player has.</summary>
public abstract class ResourceCounter(string icon, Func<int> amount) : Pill(icon)
{
    public void ValueUpdated() => Text = UnitTexts.Number(amount());

    /// <summary>The green cross on a counter's right end, which leads to more.</summary>
    public static ButtonView PlusButton(string name, Action onClick) =>
        RoundButton(name, "Icons/Plus", onClick, Tone.Green, 62).Pinned(Align.Right, -4);

    protected override void OnCreated() => Services.GlobalEvents.OnPlayerResourcesUpdated.ListenWhileShown(this, ValueUpdated);

    protected override void OnShown() => ValueUpdated();
}
