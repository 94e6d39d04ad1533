/*
 * Lays out one column per level in a scroll view and moves the view to a chosen column. Init
 * refreshes the columns, adds the end cell once the last level is reached, then travels to the
 * reached column and fills its bar. FindRewardsParentPassCell replaces that travel with one to the
 * column of a reward. Both share the routine and the blocker, so a new travel first stops the one
 * before it.
 */
namespace Tarrow.LiveOps;

/// <summary>The scrolling row of levels. It travels to the reached one each time it is shown.</summary>
public sealed class CombatPassContent : Node
{
    /// <summary>
    /// Three columns of 280 take 840 of the 1620 in view, so indices 0 to 2 are visible without
    /// scrolling.
    /// </summary>
    private const int FirstScrolledIndex = 3;
    private const double PauseSeconds = 0.5;
    private const double ScrollSeconds = 0.8;

    private readonly CombatPassScreen _screen;
    private readonly List<ParentCombatPassCells> _columns;
    private readonly Flow _row;
    private readonly ScrollView _scroll;
    private readonly Node _blocker = Blocker().Hidden();
    private LastCombatPassCell? _lastCell;
    private Routine? _travel;

    public CombatPassContent(CombatPassScreen screen)
    {
        _screen = screen;
        _columns = [.. Enumerable.Range(1, CombatPassManager.LevelCount).Select(level => new ParentCombatPassCells(level))];
        _row = Row(_columns).Spaced(0).Padded(50, 0);
        Size = new Vector2(1620, ParentCombatPassCells.Extent.Y);
        _scroll = Scroll(Axis.Horizontal, Width, Height, _row).Named("Road");
        _scroll.ShowsBar = false;
        AddRange(_scroll, _blocker);
    }

    public void Init()
    {
        _columns.ForEach(column => column.UpdateObj());
        var reached = CombatPassSaveManager.CountOpenRewards;
        // The field keeps a repeated Init from adding a second end cell, and Restart clears it so
        // that a later season can add one again.
        if (reached >= _columns.Count)
            _lastCell ??= _row.Add(new LastCombatPassCell(Restart));
        _lastCell?.UpdateObj();
        // Levels count from 1 and columns from 0: 5 reached levels give index 4. None reached
        // gives -1, which only puts the scroll back to the start.
        Travel(Math.Min(reached, _columns.Count) - 1, fillsBar: true);
    }

    public void FindRewardsParentPassCell(CombatPassReward kind)
    {
        // Takes the first column with the kind on either track. Without a match, the running
        // travel goes on.
        if (_columns.FindIndex(column => column.Holds(kind)) is >= 0 and var index)
            Travel(index, fillsBar: false);
    }

    private void Travel(int index, bool fillsBar)
    {
        _travel?.Stop();
        _scroll.Offset = 0;
        // Set afresh for each travel, since a routine stopped midway does not get to its Hide.
        _blocker.Visible = index >= FirstScrolledIndex;
        _travel = _screen.StartRoutine(Steps());

        IEnumerable<Wait> Steps()
        {
            if (_blocker.Visible)
            {
                yield return Wait.Seconds(PauseSeconds);
                _scroll.ScrollTo(_columns[index], ScrollSeconds);
                yield return Wait.Seconds(ScrollSeconds);
                _blocker.Hide();
            }

            // A new season has no reached level yet.
            if (!fillsBar || index < 0)
                yield break;
            // Passing the waits on one by one keeps the bar's animation inside this routine, so
            // stopping the travel stops it too.
            foreach (var wait in _columns[index].AnimationSlider())
                yield return wait;
        }
    }

    private void Restart()
    {
        // The reset comes first because Init reads the reached count again.
        CombatPassManager.ResetCombatPass();
        _lastCell?.Destroy();
        _lastCell = null;
        _screen.Init();
    }
}
