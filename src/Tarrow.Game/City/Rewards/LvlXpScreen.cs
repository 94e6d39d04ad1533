/*
 * Shows the chef-level prizes that ChefLevelRewards holds as owed, one cell for each kind, and has
 * them paid. Enable draws the cells and sets _isUnclaimed. The claim button, the share button and
 * quitting the app each go through Pay, which acts only while that flag is set, so one showing
 * pays at most once.
 */
namespace Tarrow.City;

/// <summary>Celebrates a new chef level and pays the prizes of every level reached since it last showed.</summary>
public sealed class LvlXpScreen() : View(ViewRole.Popup)
{
    private const int ShareGems = 5;
    private const float CloseDelay = 1.5f;

    private readonly Label _lvlText = new Label("", Theme.TitleFont.Sized(104)).Within(150);
    private readonly Flow _prizes = Row();
    private TextButton _claimButton = null!;
    private TextButton _shareButton = null!;
    private bool _isUnclaimed;

    public new void Enable()
    {
        base.Enable();
        AudioManager.Instance.PlaySoundNewLevelXp();
        _lvlText.Text = UnitTexts.Number(Services.ProgressData.NumberLevelXp);
        _prizes.DestroyChildren();
        foreach (var reward in ChefLevelRewards.Owed)
            _prizes.Add(new RewardsCell(reward)).PopIn(0.3);
        SetUnclaimed(true);
    }

    protected override Node Build() =>
        Layer(
            Dialog(Loc("chefLevelUp"), onClose: null,
                Row(
                    Stack(440, 400, Rays(520), Picture("Rewards/ChefMedal").Holding(_lvlText.At(0, 26)).Swaying(3)),
                    Column(Body(Loc("chefLevelPraise"), 400), _prizes)))
                .WithRibbon(Tone.Purple)
                .WithButtons(
                    _shareButton = Button("Share", Loc("share"), Share, Tone.Blue, "Icons/Share"),
                    _claimButton = Button("Claim", Loc("claim"), ClickedClaim)),
            new RewardFireworks(),
            Confetti());

    protected override void OnCreated()
    {
        base.OnCreated();
        App.Quitting.Listen(this, Pay);
    }

    private void ClickedClaim()
    {
        // Owed is worked out again from the ledger, in the order in which Enable built the cells,
        // so each prize meets its own cell. This must come before Pay, which sets the ledger's
        // count to 0 and would leave no icons to fly.
        foreach (var (reward, cell) in ChefLevelRewards.Owed.Zip(_prizes.Children))
            cell.Add(new FlyObj()).Init(RewardsManager.GetRewardSprite(reward.rEnum), reward.rCount);
        Pay();
        var blocker = GameManager.Instance.blocking_Obj;
        blocker.Show();
        App.Stage.After(CloseDelay, () =>
        {
            blocker.Hide();
            Disable();
        });
    }

    private void Share()
    {
        Pay();
        var share = ViewOf<ShareView>();
        // The follow-up action moves to the share view and is cleared here, so that the Disable
        // below has none left to run.
        share.SetDisableAction(GetDisableAction);
        SetDisableAction(null);
        share.Enable(ShareGems, false, "LevelXpScreen");
        Disable();
    }

    private void Pay()
    {
        if (!_isUnclaimed)
            return;

        // Cleared before paying, so a second call during the payout stops at the check above.
        SetUnclaimed(false);
        ChefLevelRewards.GetRewardLevelUp();
    }

    private void SetUnclaimed(bool isUnclaimed)
    {
        _isUnclaimed = isUnclaimed;
        _claimButton.Interactable(isUnclaimed);
        _shareButton.Interactable(isUnclaimed);
    }
}
