namespace Tarrow.Levels;

/// <summary>The row from which boosters are taken into a level. It holds the choice until that is applied.</summary>
public sealed class BoostContainerDefault : Flow
{
    /// <summary>In the order in which they unlock.</summary>
    private static readonly BoostsEnum[] Offered =
        [BoostsEnum.FastCook, BoostsEnum.BurnProofer, BoostsEnum.Freezer, BoostsEnum.DoubleCoins, BoostsEnum.AutoServe];

    private readonly List<BoostsEnum> _chosen = [];

    public BoostContainerDefault(float cellSize = 150) : base(Axis.Horizontal)
    {
        Gap = cellSize * 0.12f;
        Cells = [.. Offered.Select(boost => Add(new BoostCellDefault(boost, this, cellSize)))];
    }

    public IReadOnlyList<BoostCellDefault> Cells { get; }

    /// <summary>The chosen boosters, in the order of their clicks.</summary>
    public IReadOnlyList<BoostsEnum> UserBoosts => _chosen;

    public void UpdateBoostCells()
    {
        foreach (var cell in Cells)
            cell.UpdateObjInContainer();
    }

    /// <summary>Hands the choice to the level, which charges for it when it ends.</summary>
    public void UpdateBoostEnumsApply()
    {
        _chosen.ForEach(Services.Boosts.AddUserApplayBoosts);
        ClearChoice();
    }

    public void ClearChoice() => _chosen.Clear();

    public BoostCellDefault? FindBoostForTutor() =>
        Cells.FirstOrDefault(cell => StaticBoostData.CheckShowTutorialBoost(cell.BoostEnum));

    /// <summary>The row on a card under its heading, as popups show it.</summary>
    public Flow OnCard() => Card(Note(Loc("chooseBoosters")), this).Padded(26, 24).Spaced(18);

    internal void Toggle(BoostsEnum boost)
    {
        if (!_chosen.Remove(boost))
            _chosen.Add(boost);
    }
}
