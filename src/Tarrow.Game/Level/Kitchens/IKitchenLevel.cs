namespace Tarrow.Levels;

/// <summary>What a kitchen needs from the level that it stands in.</summary>
public interface IKitchenLevel
{
    /// <summary>The order pictures that still wait for a dish, of the earliest customer first.</summary>
    IEnumerable<PriductNew> GetCustomersProducts();

    /// <summary>The player has done what a rule forbids. A level that has this rule fails; any other goes on.</summary>
    void BreakRule(Conditions rule);
}
