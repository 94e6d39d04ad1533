/*
 * Builds one plate per step, from 0 to the top, and places the token by a step number that may be
 * fractional. JumpTo sets the token and the colours at once, and ClimbTo animates by calling
 * JumpTo with the values in between.
 */
namespace Tarrow.LiveOps;

/// <summary>The ladder as a flight of steps, which the player's token hops up and down.</summary>
public sealed class SuperCafeStairs : Node
{
    private const float LowestStep = 150;
    private const float Climb = 200;
    private const float HopHeight = 46;
    private const float StepsPerSecond = 5;

    private readonly int _top = SuperCafeManager.TopStep;
    private readonly Picture _token = Icon("Features/SuperCafe/Token", 88);
    private readonly Box[] _steps;
    private Tween? _climb;
    private float _shownStep;

    public SuperCafeStairs(float width, float height)
    {
        // The size must be set before the steps are built, since Step reads Width and Height
        // through TopOf.
        Size = new Vector2(width, height);
        _steps = [.. Enumerable.Range(0, _top + 1).Select(Step)];
        AddRange([.. _steps, _token]);
    }

    /// <summary>The middle of a step's tread.</summary>
    public Vector2 TopOf(float step) =>
        new(Width * ((step + 0.5f) / (_top + 1) - 0.5f), Height / 2 - LowestStep - Climb * step / _top);

    public void JumpTo(float step)
    {
        _shownStep = step;
        // The sine is 0 on a whole step and 1 halfway, so the offset is 50 at step 2 and 50 - 46 =
        // 4 at step 2.5, which makes the hop.
        _token.Position = TopOf(step) + new Vector2(0, 50 - HopHeight * MathF.Abs(MathF.Sin(step * MathF.PI)));
        for (var index = 0; index <= _top; index++)
            _steps[index].Fill = index <= step ? Theme.Green : Theme.Wood;
    }

    public void ClimbTo(int step)
    {
        // Held in a local because JumpTo changes _shownStep during the climb. An interrupted climb
        // goes on from where the token stands; three steps take 3 / 5 = 0.6 seconds.
        var from = _shownStep;
        _climb?.Stop();
        _climb = this.Animate(MathF.Abs(step - from) / StepsPerSecond, t => JumpTo(float.Lerp(from, step, t)))
            .Delayed(Theme.PopSeconds);
    }

    private Box Step(int step)
    {
        var (top, width) = (TopOf(step), Width / (_top + 1) + Theme.Line);
        return Plate(Theme.Wood, 14).Sized(width, Height / 2 - top.Y).Docked(Align.Bottom, top.X).Holding(
            Plate(Theme.Cream, 12).Sized(width, 26).Docked(Align.Top),
            Heading(UnitTexts.Number(step)).Docked(Align.Bottom, y: -6));
    }
}
