/*
 * The constructor builds the card once, and the other methods only move it between states: Enable
 * resets it, StepForward enlarges it at position zero without its offer, and Unlock plays the
 * opening. Name, info button, buy button and clock sit in one offer node, so a single flag hides
 * or shows them together. Only the Common chest follows the loot box timer, which swaps its buy
 * button for the time left.
 */
namespace Tarrow.LiveOps;

/// <summary>A chest on its pedestal, with its price or the time until it is free.</summary>
public sealed class PreviewCard : Node
{
    private const float ShakeSeconds = 0.6f;

    private readonly Picture _chest = Picture("Features/LootBox/Chest#Common").At(0, -30);
    private readonly Node _burst = new Node(Rays(900), Sparkles(520, 420)).At(0, -60).Hidden();
    private readonly Node _offer;
    private readonly TextButton _buy;
    private readonly Pill _timeLeft = new Pill("Icons/Clock", 280, 76).At(0, 370).Hidden();
    private readonly Vector2 _startPosition;

    public PreviewCard(LootBoxType type, Vector2 position, Action<PreviewCard> onBuy)
    {
        (Type, _startPosition) = (type, position);
        _buy = Button($"Open{type}", Loc(type == LootBoxType.Common ? "chestFree" : "chestOpen"), () => onBuy(this)).Sized(380)
            .At(0, 370);
        if (type != LootBoxType.Common)
            _buy.SetPrice("gems", Chests.GetLootBoxCost(type));
        _offer = new Node(
            Heading(Loc($"{type}_lb_name")).Within(460).At(0, 272),
            RoundButton($"Info{type}", "Icons/Info", ShowInfo, size: 76).At(190, -170),
            _buy, _timeLeft);
        AddRange(_burst, Picture("Features/LootBox/Pedestal").At(0, 156), _chest, _offer);
    }

    public LootBoxType Type { get; }

    private static ILootBoxService Chests => Services.Get<ILootBoxService>();

    /// <summary>Puts the chest back in its place, shut.</summary>
    public void Enable()
    {
        // Tweens stop first, because a StepForward still under way would go on moving and scaling
        // the card after the reset.
        this.StopTweens();
        this.At(_startPosition).Scaled(1);
        (_chest.Key, _burst.Visible, _offer.Visible) = ($"Features/LootBox/Chest#{Type}", false, true);
        _chest.Pulsing(0.015f, 2, (int)Type * 0.3f);
    }

    /// <summary>Rattles, then throws its lid back.</summary>
    public void Unlock() =>
        _chest.Animate(ShakeSeconds, t => _chest.Rotation = 9 * t * MathF.Sin(t * 5 * MathF.Tau)).OnComplete(() =>
        {
            // The sine has made five whole turns by the end, so the chest is upright again when
            // the open picture replaces the shut one. The swings grow with t; the last peak, near
            // t = 0.95, is about 8.55.
            _chest.Key = $"Features/LootBox/Chest#{Type}Open";
            _chest.Punch();
            _burst.Show();
            _burst.PopIn();
            AudioManager.Instance.PlaySoundNewLevelXp();
        });

    /// <summary>
    /// Returns the move alone; the scaling takes the same number of seconds, so waiting for the
    /// move covers both.
    /// </summary>
    public Tween StepForward(double seconds)
    {
        _offer.Hide();
        this.ScaleTo(1.3f, seconds);
        return this.MoveTo(Vector2.Zero, seconds, Ease.InOutQuad);
    }

    protected override void OnShown()
    {
        if (Type == LootBoxType.Common)
            Services.Timers.GetTimer(Features.LootBox)?.AddTimerListener(this, ShowTimeLeft);
    }

    /// <summary>
    /// Button and clock share one position, so exactly one of them may be visible at a time.
    /// </summary>
    private void ShowTimeLeft(string text) =>
        (_timeLeft.Text, _timeLeft.Visible, _buy.Visible) = (text, !Chests.IsFreeBoxAvailable, Chests.IsFreeBoxAvailable);

    private void ShowInfo()
    {
        ViewOf<InfoView>().Init(Loc($"{Type}_lb_description"), InfoView.State.NONE);
        Closest<View>()!.Explain<InfoView>();
    }
}
