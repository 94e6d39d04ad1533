/*
 * Builds one step of the chain as a card that starts locked, with the padlock on and the claim
 * button dead. The carousel calls Unlock on its first card, at once when it deals afresh and
 * animated after a slide, and both ways end in Open. Once the step is granted it calls
 * MarkClaimed, then shrinks and destroys the card.
 */
namespace Tarrow.Shop;

/// <summary>One card of the chain offer. A bundle too large for it is shown as a chest that can be looked into.</summary>
public sealed class OfferIcon : ShopCard
{
    private const int MostRewardsShown = 3;
    private const float UnlockSeconds = 0.5f;

    private readonly TextButton _claim;
    private readonly Picture _shackle = Icon("Shop/Offers/Padlock#shackle", 92);
    private readonly Node _padlock;

    public OfferIcon(ChainOfferReward step, Action claim) : base(330, 520, step.IsFree ? Tone.Teal : Tone.Gold, 380)
    {
        var bundle = step.GetRewardsList();
        // Three rewards still fit the grid; from four on, the chest and the info button both open
        // the list in a popup.
        if (bundle.Count > MostRewardsShown)
        {
            Showcase.AddRange(
                Pressable("Chest", ShowInfo, Picture("Shop/Offers/Chest").Sized(299, 230)).At(0, 20),
                RoundButton("Info", "Icons/Info", ShowInfo, size: 64).Docked(Align.TopRight, -16, 16));
        }
        else
            Showcase.Add(new GoodsGrid(bundle, bundle.Count == 1 ? 220 : 290, 340, onTile: true).At(0, 4));

        _claim = step.IsFree
            ? Details.Add(Button("Claim", Loc("claim"), claim).Sized(Details.Width - 24, 100))
            : AddProductButton(step.Availability, claim, 100);
        // The button stays dead until Open, which keeps the steps in order, since the carousel
        // unlocks the card in slot 0 alone.
        _claim.Interactable(false);
        _padlock = Add(Stack(92, 92, _shackle, Icon("Shop/Offers/Padlock#body", 92)).At(130, 118).Rotated(10));

        void ShowInfo() => ViewOf<ChainOfferInfoView>().Enable(bundle);
    }

    public void Unlock(bool animated)
    {
        if (!animated)
        {
            Open();
            return;
        }
        _padlock.Shake();
        // The shackle lifts for 0.25 s and the padlock fades for another 0.25 s; the button goes
        // live only after both.
        _shackle.MoveTo(new Vector2(0, -16), UnlockSeconds / 2, Ease.OutBack)
            .Then(_padlock.FadeTo(0, UnlockSeconds / 2)).OnComplete(Open);
    }

    public void MarkClaimed()
    {
        // Disabled before it shrinks, because the carousel's Grant pays the bundle before it
        // compares the index, so a second tap would pay twice.
        _claim.Interactable(false);
        _claim.ScaleTo(0, Theme.PopSeconds);
        Details.Add(Icon("Icons/Check", 104)).PopIn(Theme.PopSeconds);
    }

    private void Open()
    {
        _padlock.Hide();
        _claim.Interactable(true);
        _claim.Pulsing();
    }
}
