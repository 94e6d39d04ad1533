namespace Tarrow.LiveOps;

/// <summary>The diary's album of facts.</summary>
public sealed class VelmorDiaryFactsRightContent : Node
{
    private readonly ScrollView _scroll;
    private readonly Grid _cards = Grid(3);

    public VelmorDiaryFactsRightContent() =>
        _scroll = Add(Scroll(Axis.Vertical, VelmorDiaryView.PageWidth, VelmorDiaryView.PageHeight, _cards));

    /// <summary>Fills the album anew and scrolls to the newest fact.</summary>
    public void UpdateScroll()
    {
        _cards.DestroyChildren();
        FactCell[] cells = [.. Enumerable.Range(0, FactsManager.Count).Select(index => _cards.Add(new FactCell(index)))];
        if (cells.ElementAtOrDefault(Math.Max(FactsManager.CountOpenFacts() - 1, 0)) is { } newest)
            this.After(0, () => _scroll.ScrollTo(newest));
    }
}
