namespace Tarrow.Levels;

/// <summary>What customers need from the level that they visit.</summary>
public interface ICustomerLevel : IKitchenLevel
{
    Kitchen Kitchen { get; }

    LevelBalance LevelBalance { get; }

    List<Customer> CustomersInScene { get; }

    int UserServeDish { get; set; }

    /// <summary>The display's goal, which the tokens of served customers fly to.</summary>
    Node CustomerRewardTransform { get; }

    TargetStopCustomerMove? FindTargetStopCustomerMove(bool customerTutorial);

    /// <summary>Somebody has sat down, which is the display's cue to show its free booster off.</summary>
    void FreeBoosterPlayIndicator();

    /// <summary>Moves the combo counter on for a served dish, and returns the number that it has reached.</summary>
    int AdvanceCombo();

    void SetDishes();

    void SetHearts();

    void SetRewardLevel(int coins, int comboCoins, int xp);

    void CheckGameOverPositiveRes();

    void CheckGameOverViaClientsServed();
}
