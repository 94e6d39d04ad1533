namespace Tarrow.Levels;

// What the player has earned, and whether it meets the goal.
public sealed partial class Level
{
    /// <summary>Counted only when hearts are the goal.</summary>
    public int UserHearts { get; private set; }

    /// <summary>Counted only when dishes are the goal; see <see cref="UserServeDish"/>.</summary>
    public int UserDishes { get; private set; }

    /// <summary>Combo coins included.</summary>
    public int UserCoins { get; private set; }

    public int UserComboCoins { get; private set; }

    public int UserXp { get; private set; }

    /// <summary>Dishes served, whatever the goal.</summary>
    public int UserServeDish { get; set; }

    /// <summary>The level's rule was broken; such a level is never won.</summary>
    public bool ConditionFail { get; set; }

    /// <summary>The coins, dishes or hearts that count towards the goal.</summary>
    public int Score => GoalUser switch
    {
        GoalUsers.Hearts => UserHearts,
        GoalUsers.Dishes => UserDishes,
        _ => UserCoins,
    };

    private bool IsTargetReached => Score >= LevelBalance.GoalAmount;

    public bool CheckWinLevel() => !ConditionFail && IsTargetReached;

    /// <param name="coins">Combo coins included.</param>
    public void SetRewardLevel(int coins, int comboCoins, int xp)
    {
        UserCoins += coins;
        UserComboCoins += comboCoins;
        UserXp += xp;
        if (!IsLeft)
            _display.SetTextCountPurprocesesText(Score);
    }

    public int AdvanceCombo()
    {
        _display.ComboСounter.UpdateProgressObj();
        return _display.ComboСounter.CountCombo;
    }

    public void SetDishes()
    {
        if (GoalUser == GoalUsers.Dishes)
            UserDishes++;
        QuestManager.Instance.CheckAndSetCountCollectOrders();
    }

    public void SetHearts()
    {
        if (GoalUser != GoalUsers.Hearts)
            return;

        UserHearts++;
        Services.GlobalEvents.OnUserCompleteQuestEvent.Raise(new UserCompleteQuestEvent(QuestType.Likes, 1));
    }
}
