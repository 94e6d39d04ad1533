/*
 * Holds two buttons, back and face, of which Flip shows one at a time. The back reports which card
 * was picked, and the face reports only that it was clicked. A new card ignores the pointer until
 * CardTable makes it pickable, so nothing can be picked while the cards are dealt.
 */
namespace Tarrow.LiveOps;

/// <summary>A prize card. Face down it can be picked; the picked one is then clicked once more to put it away.</summary>
public sealed class PlayCard : Node
{
    private const float HalfFlipSeconds = 0.08f;

    private readonly Node _sides;
    private readonly Node _prize = new();

    public PlayCard(LootBoxReward reward, Action<PlayCard> picked, Action played)
    {
        BackButton = Pressable("Card", () => picked(this), Picture("Features/LootBox/Card#back"));
        FaceButton = Pressable("Prize", played, Picture("Features/LootBox/Card#face").Holding(_prize)).Hidden();
        _sides = Add(new Node(BackButton, FaceButton));
        (CurrentReward, IgnoresPointer) = (reward, true);
    }

    public ButtonView BackButton { get; }

    public ButtonView FaceButton { get; }

    /// <summary>
    /// Setting it does not redraw the face; CardTable can therefore swap prizes while the old one
    /// is still in sight.
    /// </summary>
    public LootBoxReward CurrentReward { get; set; }

    public void Flip(bool faceUp)
    {
        // Drawn anew at each turn up, because the prize may have changed since the last one.
        if (faceUp)
            ShowPrize();
        // Narrows to no width, swaps the sides while neither can be seen, and widens again, 0.16
        // seconds in all.
        _sides.ScaleTo(new Vector2(0, 1.08f), HalfFlipSeconds)
            .OnComplete(() => (FaceButton.Visible, BackButton.Visible) = (faceUp, !faceUp))
            .Then(_sides.ScaleTo(1, HalfFlipSeconds));
    }

    private void ShowPrize()
    {
        _prize.DestroyChildren();
        _prize.AddRange(
            Icon(RewardsManager.GetRewardSprite(LootBoxService.AsRewards(CurrentReward).rEnum), 150).At(0, -36),
            Title($"×{UnitTexts.Number(CurrentReward.Amount)}").Within(190).At(0, 106));
    }
}
