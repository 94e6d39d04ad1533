/*
 * Lights one cell for each dish in the current streak. A served dish advances the count, recolours
 * the cells, starts the circle's timer and picks the sound by the count. When that timer ends, its
 * callback sets the count to 0 and hides the cells.
 */
namespace Tarrow.Levels;

/// <summary>Counts dishes served in quick succession: 1 to 5, and then from 1 again.</summary>
public sealed class СomboСounter : Node
{
    private const int Longest = 5;
    private const int ShortestThatCounts = 3;

    private readonly Picture[] _cells =
        [.. Enumerable.Range(0, Longest).Select(i => Picture("Hud/ComboCell#hot").At(46 * i - 74, -4))];
    private readonly CircleComboContainer _circle;

    public СomboСounter()
    {
        _circle = new CircleComboContainer(onEnd: () => ShowCount(0));
        AddRange([Picture("Hud/ComboBar"), .. _cells, _circle.At(-140, -2)]);
    }

    public int CountCombo { get; private set; }

    public void ResetProgress() => _circle.StopTimerCombo();

    /// <summary>A dish was served.</summary>
    public void UpdateProgressObj()
    {
        // Wraps after a full row: 0 gives 1, 4 gives 5 and 5 gives 1, so the cell index below
        // stays within 0 to 4.
        ShowCount(CountCombo % Longest + 1);
        // Met at 3, 4 and 5, so one full row reports three times.
        if (CountCombo >= ShortestThatCounts)
        {
            AchievementsManager.Count(AchievementType.ComboSetCount);
            Services.GlobalEvents.OnUserCompleteQuestEvent.Raise(new UserCompleteQuestEvent(QuestType.Combo, 1));
        }

        var isFrozen = Services.Boosts.CheckActiveBoostsInLevel(BoostsEnum.Freezer);
        foreach (var cell in _cells)
            cell.Key = isFrozen ? "Hud/ComboCell#frozen" : "Hud/ComboCell#hot";
        _cells[CountCombo - 1].PopIn();
        _circle.StartTimerCombo(isFrozen);
        AudioManager.Instance.PlaySoundCombo(CountCombo);
    }

    private void ShowCount(int count)
    {
        CountCombo = count;
        for (var i = 0; i < Longest; i++)
            _cells[i].Visible = i < count;
    }
}
