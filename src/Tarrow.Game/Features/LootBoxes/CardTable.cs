/*
 * Runs the card side of an opening for LootBoxView, which calls Clear, then Deal, and then Reveal
 * and PutAway in turn for each pick. The list _inPlay holds the cards still to be picked, while
 * picked ones move from the node _row to _won and stay there until Clear. PutAway works on Picked,
 * which is null before the first Reveal, so it must follow one.
 */
namespace Tarrow.LiveOps;

/// <summary>Where the cards of an opening are dealt, revealed, shuffled and put away.</summary>
public sealed class CardTable : Node
{
    private const float Move = 0.5f;
    private const float DealGap = 0.3f;
    private const float SlotWidth = 300;
    private const float WonSlotWidth = 190;
    private const float WonRowY = 240;

    private static readonly Vector2 RowPlace = new(0, -90), RaisedRowPlace = new(0, -270), Spotlight = new(0, 130), Deck =
        new(0, 250);

    private readonly Node _row = new();
    private readonly Picture _rays = Rays(900).At(Spotlight);
    private readonly Node _won = new();
    private readonly List<PlayCard> _inPlay = [];

    public CardTable() => AddRange(_rays, _row, _won);

    public bool HasCardsInPlay => _inPlay.Count > 0;

    /// <summary>The card picked last.</summary>
    public PlayCard Picked { get; private set; } = null!;

    public void Clear()
    {
        _inPlay.Clear();
        _row.At(RowPlace).Scaled(1).DestroyChildren();
        _won.DestroyChildren();
        _rays.Hide();
    }

    /// <summary>The cards fan out of the chest, gather into a deck and go to their places one by one.</summary>
    public IEnumerable<Wait> Deal(IEnumerable<PlayCard> cards)
    {
        _inPlay.AddRange(cards);
        foreach (var (index, card) in _inPlay.Index())
        {
            var side = SideOf(index);
            _row.Add(card).Scaled(0).ScaleTo(0.6f, Move);
            // Three legs of Move seconds each: out to an arc, across to the other side, into the
            // deck. The outermost cards, with side -2 and 2, first go to x -340 and 340 at y -44,
            // the middle one to 0 and -140.
            card.MoveTo(new Vector2(side * 170, side * side * 24 - 140), Move, Ease.OutBack)
                .Then(card.CurveTo(new Vector2(side * 120, 60), new Vector2(-side * 170, 0), Move))
                .Then(card.MoveTo(Deck + new Vector2(side * 4), Move));
            card.RotateTo(side * 14, Move).Then(card.RotateTo(0, 2 * Move));
        }

        // Lasts as long as the three legs above; a shorter wait would start the dealing while
        // cards are still gathering.
        yield return Wait.Seconds(3 * Move);
        foreach (var (index, card) in _inPlay.Index())
        {
            AudioManager.Instance.PlaySoundSwitchingBetweenLevelSelection();
            card.ScaleTo(1, Move);
            card.MoveTo(new Vector2(SideOf(index) * SlotWidth, 0), Move).OnComplete(() => card.Swaying(5, 2, index * 0.17f));
            // The gap is shorter than a move, so the moves overlap. After the last card the wait
            // is a whole move, so the routine ends only when that card has arrived.
            yield return Wait.Seconds(index < _inPlay.Count - 1 ? DealGap : Move);
        }
    }

    public void SetPickable(bool isPickable) => _inPlay.ForEach(card => card.IgnoresPointer = !isPickable);

    /// <summary>Brings the card forward, and shows what the others held.</summary>
    public void Reveal(PlayCard card)
    {
        // This and the flip come before the removal below, so that they reach the picked card too.
        // It takes clicks again only once it stands in the spotlight.
        SetPickable(false);
        _inPlay.ForEach(dealt => dealt.Flip(faceUp: true));
        // Leaving the list keeps the card out of the later prize swap and lets HasCardsInPlay turn
        // false after the last pick.
        _inPlay.Remove(Picked = card);
        card.MoveUnder(_won);
        card.ScaleTo(1.5f, Move, Ease.OutBack);
        card.MoveTo(Spotlight, Move).OnComplete(() => card.IgnoresPointer = false);
        MoveRow(RaisedRowPlace, 0.55f);
        _rays.Show();
    }

    /// <summary>Puts the picked card with those won before. The rest turn over and swap their prizes.</summary>
    public void PutAway()
    {
        // Only prizes of unpicked cards are swapped, so the set left to win stays the same. The
        // new prize is drawn on the face at the next flip up.
        var prizes = _inPlay.ConvertAll(card => card.CurrentReward).Randomize2();
        foreach (var (card, prize) in _inPlay.Zip(prizes))
        {
            card.CurrentReward = prize;
            card.Flip(faceUp: false);
        }

        (Picked.IgnoresPointer, Picked.Flourish) = (true, null);
        Picked.ScaleTo(0.7f, Move);
        // Centres the row of won cards, the latest included, since Reveal has already moved it
        // here. Three cards stand at x -190, 0 and 190.
        foreach (var (index, card) in _won.Children.Index())
            card.MoveTo(new Vector2((index - (_won.Children.Count - 1) / 2f) * WonSlotWidth, WonRowY), Move);
        MoveRow(RowPlace, 1);
        _rays.Hide();
    }

    /// <summary>
    /// The slot's distance from the middle one: with five cards, slots 0 to 4 give -2 to 2.
    /// </summary>
    private static float SideOf(int slot) => slot - (LootBoxService.Cards - 1) / 2f;

    private void MoveRow(Vector2 place, float scale)
    {
        _row.MoveTo(place, Move);
        _row.ScaleTo(scale, Move);
    }
}
