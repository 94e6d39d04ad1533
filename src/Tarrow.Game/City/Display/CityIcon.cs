namespace Tarrow.City;

/// <summary>
/// An icon of the city's display: a picture on a medallion, with a badge, a caption or countdown, and a locked look.
/// A feature needs only to derive from it: the display makes one of every kind and puts it in its slot.
/// </summary>
public abstract class CityIcon : ButtonView
{
    private const float Diameter = 116;

    private readonly ButtonPlate _medallion;
    private readonly Picture _lock = Icon("Icons/Lock", 52).Pinned(Align.TopLeft, 24, 24).Hidden();
    private readonly Label _caption = Caption("").With(label => label.Font = label.Font.Sized(24)).Within(126);
    private readonly Flow _captionPlate;
    private readonly Tone _tone;

    protected CityIcon(CityIconSlot slot, string picture, Tone tone = Tone.Gold) : base(Stack(140, 136))
    {
        (IconSlot, _tone) = (slot, tone);
        _medallion = new ButtonPlate(tone, Diameter / 2).Sized(Diameter).At(0, -8);
        Image = Icon(picture, 100).At(0, -14);
        _captionPlate = Row(Plate(Theme.SoftInk, 18).Filling(), _caption)
            .Padded(9, 2).AtLeast(104, 38).Docked(Align.Bottom).Hidden();
        Face.AddRange(_medallion, Image, _captionPlate, _lock, Badge.At(-24, 20));
        this.Does(GetType().Name, () =>
        {
            Badge.Seen();
            OnClick();
        });
        Opens = () => IsLocked ? null : Screen;
    }

    /// <summary>The screen that a click opens, when it is one; it is made ready while the pointer rests on the icon.</summary>
    protected virtual View? Screen => null;

    public CityIconSlot IconSlot { get; }

    public Picture Image { get; }

    /// <summary>Says that something waits behind the icon, until the player has opened it.</summary>
    public Badge Badge { get; } = new();

    /// <summary>A name or a countdown under the picture; empty for none.</summary>
    public string Text
    {
        get => _caption.Text;
        set => (_caption.Text, _captionPlate.Visible) = (value, value != "");
    }

    /// <summary>Greys the icon and hangs a lock on it. It can still be clicked.</summary>
    public bool IsLocked
    {
        get => _lock.Visible;
        set => (_lock.Visible, Image.IsGrey, _medallion.Tone) = (value, value, value ? Tone.Grey : _tone);
    }

    /// <summary>Brings the icon up to date, including whether it is visible at all.</summary>
    public virtual void UpdateObj()
    {
    }

    protected abstract void OnClick();

    /// <summary>Opens the feature, or, while the icon is locked, says when it will open.</summary>
    protected void OpenUnlessLocked(Features feature, Action open)
    {
        if (IsLocked)
            FeatureNotice.Announce(feature);
        else
            open();
    }

    /// <summary>Hides the icon while the feature is closed and locks it while it is only announced.</summary>
    /// <returns>Whether the feature is open.</returns>
    protected bool Follow(Features feature)
    {
        var state = FeaturesHelper.CurrentFeatureState(feature);
        (Visible, IsLocked) = (state != FeatureState.Closed, state == FeatureState.Announcement);
        return state == FeatureState.Opened;
    }
}
