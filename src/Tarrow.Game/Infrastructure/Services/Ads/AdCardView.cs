namespace Tarrow.Infrastructure;

/// <summary>The ad break: a poster with a short countdown, which can be left at any time.</summary>
public sealed class AdCardView() : View(ViewRole.Outside)
{
    private const float VideoSeconds = 3;
    private const float InterstitialSeconds = 1;

    private Action<AdNotice>? _notify;
    private ProgressBar _countdown = null!;
    private Label _hint = null!;

    public void Play(bool isRewarded, Action<AdNotice> notify)
    {
        _notify = notify;
        _hint.Text = Loc(isRewarded ? "adRewardHint" : "adBackSoon");
        _countdown.EndIcon.Key = isRewarded ? "Icons/Gift" : "Icons/Clock";
        ShowOnTop();
        this.StartRoutine(isRewarded
            ? CountDown(VideoSeconds, AdNotice.Rewarded)
            : CountDown(InterstitialSeconds, AdNotice.Closed));
    }

    protected override Node Build() =>
        Dialog(Loc("adLabel"), onClose: () => End(AdNotice.Closed),
                Stack(1210, 630,
                    Plate(Theme.Teal, 8).Filling(),
                    Picture("Services/Advert"),
                    Sparkles(900, 360),
                    Title(Loc("adSlogan")).Within(1100).At(0, -228).Pulsing(0.02f)),
                Row(_countdown = ProgressBar(460, "Icons/Gift"), _hint = Body("").Within(660, 84)).Spaced(36))
            .WithRibbon(Tone.Purple);

    private IEnumerable<Wait> CountDown(float seconds, AdNotice ending)
    {
        const float step = 0.05f;
        // Three seconds make 60 steps and one second makes 20; rounding absorbs the float error of
        // dividing by 0.05.
        for (int steps = (int)MathF.Round(seconds / step), left = steps; left > 0;)
        {
            _countdown.Value = 1 - (float)left / steps;
            // Rounding up shows 3 from 60 steps left down to 41, then 2 from 40, and still 1 on
            // the last step.
            _countdown.Text = UnitTexts.Number((long)MathF.Ceiling(seconds * left / steps));
            yield return Wait.RealSeconds(step);
            // During a stall the count stands still, so only the close button can end the card.
            if (App.Outside[OutsideService.Video] != ServiceHealth.Stall)
                left--;
        }

        End(ending);
    }

    private void End(AdNotice notice)
    {
        Hide();
        _notify?.Invoke(notice);
    }
}
