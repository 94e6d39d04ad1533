namespace Tarrow.Infrastructure;

/// <summary>
/// The tutorials' once-only flags. <c>isTutorialStarted</c>, <c>IsTutorialCompleted</c> and <c>isTutorialFinish</c> belong to
/// the saved document and switch no tutorial on or off.
/// </summary>
public sealed class TutorialData
{
    public bool isTutorialStarted;
    public bool ShowTutorialSpoil = true;
    public bool ShowTutorialSpoilNoBun = true;
    public bool ShowTutorialEnergy = true;
    public bool ShowTutorialLollipop = true;
    public bool ShowTutorialCake = true;
    public bool ShowTutorialBoostNoBurn;
    public bool ShowTutorialTimer = true;
    public bool ShowTutorialReplayLevel = true;
    public bool RewardTutorial = true;
    public bool IsTutorialCompleted;
    public bool isTutorialFinish;
    public bool IsTutorialStarted;
    public bool ShowTutorialNoBurn = true;
    public bool ShowTutorialNoRecycle = true;
    public bool ShowTutorialNoGoneCustomers = true;
    public bool ShowTutorialNoHearts = true;
    public bool ShowTutorialHearts = true;
    public bool ShowTutorialDishes = true;
    public bool ShowTutorForLotteryTicket = true;
    [Text(200)] public string StepId = "";
}
