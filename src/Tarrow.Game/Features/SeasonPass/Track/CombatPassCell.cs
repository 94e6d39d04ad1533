/*
 * Draws the reward of one level on one track and handles taps on it. The constructor builds the
 * face, but UpdateObj has to run before the check, the lock and the claim button agree with the
 * saved state. A tap claims if it can, else opens the wardrobe for an outfit, else explains why
 * nothing can be claimed. After a claim the cell refreshes itself and plays the effect that suits
 * the reward.
 */
using static Tarrow.LiveOps.CombatPassSaveManager;

namespace Tarrow.LiveOps;

/// <summary>One reward on the track. It is claimed here, or says why it cannot be.</summary>
public sealed class CombatPassCell : Node
{
    private readonly int _level;
    private readonly PassTrack _track;
    private readonly Node _face = Stack(240, 290);
    private readonly Node _claimed = Icon("Icons/Check", 84).At(92, -112);
    private readonly Node _lock = Icon("Icons/Lock", 84).At(92, -112);
    private readonly Node _getButton;

    public CombatPassCell(int level, PassTrack track)
    {
        (_level, _track) = (level, track);
        _getButton = Button($"Claim{level}{track}", Loc("claim"), ClickedGet).Sized(200, 70).Pulsing().At(0, 134);
        AddRange(Pressable($"Cell{level}{track}", OnClick, _face), _claimed, _lock, _getButton);
        ShowReward();
    }

    public PassReward Reward { get; private set; }

    private bool IsClaimed => GetStateReward(_level, _track);

    public static void Explain(Node target, string text) => HintCell.ShowOver(target, Body(text, 400));

    public void UpdateObj()
    {
        // An outfit that has just been claimed stays an outfit; in a later season it has become gems.
        if (!IsClaimed && Reward != PassReward.Of(_level, _track))
            ShowReward();
        _claimed.Visible = IsClaimed;
        _face.Alpha = IsClaimed ? 0.7f : 1;
        _getButton.Visible = CombatPassManager.CanClaim(_level, _track);
        // Reads the button's visibility, so it must come after the line that sets it. The lock
        // marks a reached level that is neither claimed nor claimable: with 5 levels reached, a
        // cell of level 6 shows no lock.
        _lock.Visible = _level <= CountOpenRewards && !IsClaimed && !_getButton.Visible;
    }

    private void ShowReward()
    {
        Reward = PassReward.Of(_level, _track);
        // The old tile has to go first, or the new one would be stacked on it.
        _face.DestroyChildren();
        _face.Add(new PassRewardTile(Reward, _track));
    }

    private void OnClick()
    {
        // The visible button stands for "claimable", so a tap acts on the state of the last
        // UpdateObj.
        if (_getButton.Visible)
            ClickedGet();
        else if (Reward.Customer is { } customer)
            OpenWardrobe(customer);
        else
            Explain(_face, _lock.Visible ? GameTexts.HintBuy : IsClaimed ? GameTexts.HintLast : GameTexts.HintNext);
    }

    private void ClickedGet()
    {
        // The effects below follow the reward that GetReward returns, not the one drawn on the
        // face.
        var reward = CombatPassManager.GetReward(_level, _track);
        UpdateObj();
        _claimed.PopIn();
        AudioManager.Instance.PlaySoundCoints();
        if (reward.Customer is { } customer)
            OpenWardrobe(customer);
        else if (reward.Kind == CombatPassReward.Energy)
            Add(new FlyObj()).InitEnergyMin(reward.Count);
        else
            Add(new FlyObj()).Init(reward.Sprite, reward.Count);
    }

    private void OpenWardrobe(CustomerEnum customer)
    {
        // While the wardrobe is closed, the tap ends in a notice. Both paths pass on the view that
        // holds this cell, so the player can come back to it.
        if (!FeaturesHelper.IsOpened(Features.Wardrobe))
        {
            FeatureNotice.Announce(Features.Wardrobe, Closest<View>());
            return;
        }

        ViewOf<WardrobeScreen>().SetPreviousView(Closest<View>());
        ViewOf<WardrobeScreen>().Init(customer);
    }
}
