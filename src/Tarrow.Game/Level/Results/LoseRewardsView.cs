/*
 * Pauses the game and lists what the player stands to lose, with one icon for each entry that
 * Forfeits yields. The same method decides whether there is anything to show, so the check and the
 * list follow the same conditions. Keeping on cooking just closes the popup, while the close
 * button goes on to the win-streak warning or the level's result.
 */
namespace Tarrow.Levels;

/// <summary>Shows what is forfeited by declining a second chance. It returns to the offer that it was opened from.</summary>
public sealed class LoseRewardsView() : View(ViewRole.Popup)
{
    private readonly Flow _forfeits = Row();

    /// <summary>There is something to forfeit.</summary>
    public bool CheckActiveScreen => Forfeits().Any();

    protected override Node Build() =>
        Dialog(Loc("giveUpTitle"), onClose: OnClickClose,
                Row(Stack(300, 420, new Box(Theme.Tan, 140).Sized(280, 280).At(0, -40), new ChefAtCounter(270, "sad").At(0, 8)),
                    Card(Body(Loc("giveUpLoses"), 660), _forfeits.Spaced(22)).Spaced(26).AtLeast(700, 400)).Spaced(30))
            .WithButtons(Button("Play", Loc("keepCooking"), Disable).Sized(480));

    protected override void OnShown()
    {
        Services.Get<IGamePauseService>().Pause(true);
        // Without this, a second showing would add its icons to those of the first.
        _forfeits.DestroyChildren();
        _forfeits.AddRange(Forfeits().Select(forfeit => new LoseRewardIcon(forfeit.Icon, forfeit.Amount)));
    }

    private static IEnumerable<(string Icon, int Amount)> Forfeits()
    {
        if (TCRaceManager.IsPlaying)
            yield return (TopChefs.RaceLogo, 1);
        if (FeaturesHelper.IsOpened(Features.GoldCoupon))
            yield return ("Icons/PassPoint", Services.Tables.GeneralSettings.GoldCouponPrizeNormal);
        // A duel is listed even when no dish was served or no level is present; the amount is then
        // 0.
        if (TCDuelManager.IsPlaying)
            yield return (TopChefs.DuelLogo, GameManager.Instance.Level?.UserServeDish ?? 0);
        if (GameManager.Instance.Level is { UserCoins: > 0 } level)
            yield return ("Icons/Coins", level.UserCoins);
    }

    private void OnClickClose()
    {
        // A streak reward at stake gets its own warning first, so the result is not opened from
        // here.
        if (WinstreakManager.CheckHaveReward)
        {
            ViewOf<WinstreakLeave>().SetPreviousSceneObject(GetPreviousObject());
            ViewOf<WinstreakLeave>().Enable();
            return;
        }

        Level.GoOnToResult(this);
    }
}
