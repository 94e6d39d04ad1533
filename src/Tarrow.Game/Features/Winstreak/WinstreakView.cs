/*
 * Shows the whole win streak in a popup: a cell for each tier above a bar of numbered marks. Build
 * creates the cells and marks through Cell and Mark, which also record them in _cells and _marks.
 * OnShown then walks those two lists to colour them by the current streak, so it depends on Build
 * having run.
 */
namespace Tarrow.LiveOps;

/// <summary>The streak's bar, with each tier's boosters over the number of wins that reaches it.</summary>
public sealed class WinstreakView() : View(ViewRole.Popup)
{
    private const float BarWidth = 1180;

    private readonly WinstreakBar _bar = new(BarWidth, 60);
    private readonly List<(RewardPackType Tier, WinstreakRewardCell Cell)> _cells = [];
    private readonly List<(int Wins, Box Plate)> _marks = [];

    protected override Node Build()
    {
        // The scale starts at zero wins, hence the + 1: a top threshold of 6 gives seven marks, 0
        // to 6.
        _bar.AddRange(Enumerable.Range(0, WinstreakManager.TopThreshold + 1).Select(Mark));
        return Dialog(Loc("Winstreak"), Disable,
                Body(Loc("winstreakGoal"), BarWidth),
                Row(WinstreakManager.Tiers.Select(row => Cell(row.RewardPackType))).Spaced(30),
                Stack(BarWidth, 96, _bar))
            .WithQuestion(this.Explain<WinstreakInfoView>)
            .WithButtons(Button("Play", Loc("play"), this.CloseToPlay));
    }

    protected override void OnShown()
    {
        // Cells and marks outlive one showing, so each is coloured afresh, which also returns them
        // to tan and grey after a lost streak.
        var reached = WinstreakManager.GetActualWinstreakRewardType();
        foreach (var (tier, cell) in _cells)
            (cell.Ground.Fill, cell.Ground.Outline) =
                tier == reached ? (Theme.Gold, Theme.Ink) : ((Gradient)Theme.Tan, (Color?)null);
        // A streak of 2 turns the marks 0, 1 and 2 red and leaves the rest grey.
        foreach (var (wins, plate) in _marks)
            plate.Fill = wins <= WinstreakManager.Streak ? Theme.Red : Theme.Grey;
    }

    protected override void OnHidden() => GameManager.Instance.blocking_Obj.Hide();

    private static void ShowHint(Node cell, RewardPackType tier) =>
        HintCell.ShowOver(cell, Body(Loc("winstreakInfoTime", WinstreakManager.Tier(tier).CoutSecActiveRewards), 560));

    /// <summary>
    /// The cell goes into _cells so that OnShown can find it by tier, and is wrapped in a button
    /// whose press shows how long the boosters last.
    /// </summary>
    private ButtonView Cell(RewardPackType tier)
    {
        var cell = new WinstreakRewardCell(tier);
        _cells.Add((tier, cell));
        var wins = Stack(76, 76, Plate(Theme.Red, 38).Filling(), Heading(UnitTexts.Number(WinstreakManager.Tier(tier).NumberLevelReward)));
        cell.Add(wins.Pinned(Align.TopLeft, 50, 50));
        return Pressable($"{tier}", () => ShowHint(cell, tier), cell);
    }

    /// <summary>
    /// Half the size as corner radius makes the plate round: 46 for a tier's mark of 92, 32 for one
    /// of 64.
    /// </summary>
    private Node Mark(int wins)
    {
        var isTier = WinstreakManager.Tiers.Any(row => row.NumberLevelReward == wins);
        var size = isTier ? 92 : 64;
        var plate = Plate(Theme.Grey, size / 2f).Filling();
        _marks.Add((wins, plate));
        return Stack(size, size, plate, isTier ? Heading(UnitTexts.Number(wins)) : Caption(UnitTexts.Number(wins))).At(_bar.PlaceOf(wins), 0);
    }
}
