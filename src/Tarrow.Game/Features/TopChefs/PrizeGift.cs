namespace Tarrow.LiveOps;

/// <summary>The wrapped prize of a place, which tells what it holds when it is clicked.</summary>
public sealed class PrizeGift : ButtonView
{
    private HintCell? _hint;
    private bool _wasOpen;

    /// <param name="place">From 0.</param>
    /// <param name="toggles">A second click only closes the bubble.</param>
    public PrizeGift(int place, Rewards prize, float size, bool toggles = false) : base(Stack(size, size))
    {
        Face.Add(Icon(PictureOf(place), size).Swaying(3, phase: place * 0.3f));
        this.Does($"Prize{place + 1}", () => _hint = toggles && _wasOpen ? null : HintCell.ShowOver(this, prize));
    }

    public static string PictureOf(int place) => $"Features/TopChefs/Gift{place + 1}";

    // The press closes the bubble, which may be gone by the time the click is complete.
    protected override void OnCreated()
    {
        base.OnCreated();
        App.PointerPressed.Listen(this, () => _wasOpen = _hint is { IsAlive: true });
    }
}
