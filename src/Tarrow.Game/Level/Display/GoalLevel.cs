/*
 * Shows a new score at once as text, while a routine raises the bar to it point by point. Init
 * must come first, as it sets the target that both use. The amount shown is kept between scores,
 * so a new climb goes on from where the last one stopped.
 */
namespace Tarrow.Levels;

/// <summary>The score against the goal, as a number and as a bar that turns to gold when it is full.</summary>
public sealed class GoalLevel : Node
{
    private const double StepSeconds = 0.005;
    private const double SpiralSeconds = 0.55;

    private readonly Picture _fill = Picture("Hud/GoalFill#rising").Sized(540, 52).With(fill => fill.Stretches = true);
    private readonly Picture _logo = Icon(null, 80);
    private readonly Picture _spiral = Picture("Hud/Spiral").Faded(0);
    private readonly Label _count = Heading("").Within(400);
    private Routine? _filling;
    private int _target;
    private int _shown;

    public GoalLevel()
    {
        LogoImage = LevelCounter.Medallion(_logo);
        AddRange(Picture("Hud/GoalBar"), _fill.At(24, -4), _count.At(24, -5), _spiral.At(-290, -3), LogoImage.At(-290, 0));
    }

    public Node LogoImage { get; }

    /// <summary>How full the bar is, from 0 to 1.</summary>
    public float Fill => _fill.Fill;

    public void Init(LevelBalance stage)
    {
        // A climb left running would go on raising the bar after the reset.
        _filling?.Stop();
        _target = stage.GoalAmount;
        _logo.Key = $"Goals/{stage.Goal}";
        _count.Text = $"0/{UnitTexts.Number(_target)}";
        ShowFill(0);
    }

    public void SetSliderText(int score)
    {
        if (!IsShown)
            return;

        _count.Text = $"{UnitTexts.Number(score)}/{UnitTexts.Number(_target)}";
        _filling?.Stop();
        // The cap keeps the fill from passing 1; a score below what is already shown leaves the
        // bar where it is.
        _filling = this.StartRoutine(FillUpTo(Math.Min(score, _target)));
        PlayAnimationSpiral();
    }

    private IEnumerable<Wait> FillUpTo(int aim)
    {
        while (_shown < aim)
        {
            yield return Wait.Seconds(StepSeconds);
            ShowFill(_shown + 1);
        }
    }

    private void ShowFill(int value)
    {
        _shown = value;
        // With a target of 120, 30 fills 0.25 and 120 fills 1. The floor of 1 avoids dividing by
        // zero.
        _fill.Fill = (float)value / Math.Max(1, _target);
        _fill.Key = value < _target ? "Hud/GoalFill#rising" : "Hud/GoalFill#met";
    }

    private void PlayAnimationSpiral()
    {
        LogoImage.Punch();
        // Ends a spiral still playing, so that two don't drive the same picture.
        _spiral.StopTweens();
        _spiral.Animate(SpiralSeconds, t => _spiral.Scaled(0.6f + 0.6f * t).Rotated(200 * t).Faded(1 - t * t), Ease.OutQuad);
    }
}
