/*
 * Holds two groups of blocks, a plain row and a scrolling one, and shows one at a time. Init opens
 * the first and OpenCounteinerTwo the second, both through Open, which sets the visibility and
 * staggers the blocks.
 */
namespace Tarrow.Shop;

/// <summary>A page of the shop: a group of blocks that pop in one after another, and perhaps a longer group behind it.</summary>
public sealed class ShopScreenParrent : Node
{
    private const float BlockGap = 22;

    private readonly ShopContainer[] _first;
    private readonly ShopContainer[] _second;
    private readonly Node _firstHolder;
    private readonly ScrollView _secondHolder;

    public ShopScreenParrent(ShopContainer[] first, ShopContainer[]? second = null)
    {
        (_first, _second) = (first, second ?? []);
        _firstHolder = Add(Row(_first).Spaced(BlockGap));
        _secondHolder = Add(Scroll(Axis.Horizontal, Stage.Extent.X, 818, Row(_second).Spaced(BlockGap).Padded(50, 34)).Hidden());
    }

    public void Init() => Open(_first);

    public void OpenCounteinerTwo()
    {
        Open(_second);
        // The longer group starts from its beginning each time, not where it was last scrolled to.
        _secondHolder.Offset = 0;
    }

    public void UpdateObj()
    {
        foreach (var block in _first.Concat(_second))
            block.UpdateObj();
    }

    /// <summary>
    /// Groups are told apart by reference, so pass one of the two fields and not a copy.
    /// </summary>
    private void Open(ShopContainer[] group)
    {
        (_firstHolder.Visible, _secondHolder.Visible) = (group == _first, group == _second);
        var delay = 0f;
        foreach (var block in group)
        {
            block.Init_(delay);
            // A block of three steps pops its cells at 0.07, 0.14 and 0.21 seconds; the next
            // starts from 0.28, so its first cell comes at 0.35, after one empty step.
            delay += (block.OffsetCountCreateCell + 1) * ShopContainer.SpeedCreateCells;
        }
    }
}
