/*
 * Feeds HowToView four picture and text pairs, enough to make it use its narrower cards.
 */
namespace Tarrow.LiveOps;

public sealed class CombasPassInfo() : HowToView("howPlay",
    ("Icons/Trophy", "joinEvent"),
    ("Icons/PassPoint", "collectMedals"),
    ("DailyRewardDays/Day6", "multypleReward"),
    ("Features/SeasonPass/Coupon", "gainExtra"));
