/*
 * Picks the how-to steps of the running contest each time it is shown, replacing the duel steps
 * given to the constructor, and opens that contest on closing.
 */
namespace Tarrow.LiveOps;

/// <summary>Explains whichever contest is running, and leads to its screen.</summary>
public sealed class TCInfoView() : HowToView("topChefs", Steps(isDuel: true))
{
    protected override void OnShown()
    {
        ShowSteps(Steps(TopChefs.IsDuel));
        base.OnShown();
        Services.Analytics.SendLevelEvent(TopChefs.IsDuel ? "chefsDuelInfoPopupOpened" : "foodTruckInfoPopupOpened");
    }

    protected override void Close()
    {
        // The closing action moves to the contest's screen and is cleared here, so that Disable
        // does not run it early. Without one, the contest keeps its own.
        var action = GetDisableAction;
        SetDisableAction(null);
        TopChefs.Open(contest => contest.SetDisableAction(action ?? contest.GetDisableAction));
        Disable();
    }

    private static (string, string)[] Steps(bool isDuel) => isDuel
        ? [(TopChefs.DuelLogo, "TCDInfo1"), ("Icons/Dish", "TCDInfo2"), (PrizeGift.PictureOf(0), "getRewards")]
        : [(TopChefs.RaceLogo, "TCRInfo1"), ("Icons/Trophy", "TCRInfo2"), (PrizeGift.PictureOf(0), "getRewards")];
}
