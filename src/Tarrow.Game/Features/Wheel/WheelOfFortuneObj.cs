/*
 * Draws the prize wheel and turns it to a randomly drawn segment. Init sets the skin, prizes and
 * angle from WheelOfFortuneManager; SpinWheel draws the segment and runs Spin as a routine, which
 * moves the disc through Turn and calls back when it stands still. The disc's rotation and _angle
 * are set together, in whole degrees from 0 to 359.
 */
namespace Tarrow.LiveOps;

/// <summary>The wheel on its stand, with a pointer that each passing peg flicks.</summary>
public sealed class WheelOfFortuneObj : Node
{
    private const double StepSeconds = 1 / 60.0;
    private const float PrizeRadius = 250;

    private readonly Picture _disc = Picture("Features/Wheel/Disc#Default");
    private readonly Picture _rim = Picture("Features/Wheel/Rim#Default");
    private readonly Picture _pointer = Picture("Features/Wheel/Pointer").At(0, -420);
    private int _angle;

    public WheelOfFortuneObj() =>
        AddRange(Picture("Features/Wheel/Stand").At(0, 380), _disc, _rim, Bulbs(0), Bulbs(1), _pointer);

    /// <summary>The segment under the pointer.</summary>
    public int PointedSegment => (_angle + WheelSpin.SegmentDegrees / 2) / WheelSpin.SegmentDegrees % WheelSpin.Segments;

    /// <summary>Builds the wheel that is up, at rest or on the prize that waits.</summary>
    public void Init()
    {
        var skin = WheelOfFortuneManager.ActiveWheelOfFortuneRewardState;
        (_disc.Key, _rim.Key) = ($"Features/Wheel/Disc#{skin}", $"Features/Wheel/Rim#{skin}");
        _disc.DestroyChildren();
        _disc.AddRange(Enumerable.Range(0, WheelSpin.Segments).Select(Cell));
        _disc.Rotation = _angle =
            WheelOfFortuneManager.IsPrizeShown
                ? WheelSpin.AngleOf(WheelOfFortuneManager.ActiveIndexReward)
                : WheelSpin.RestingAngle;
    }

    public void SpinWheel(Action finished) => this.StartRoutine(Spin(Rng.Range(0, WheelSpin.Segments), finished));

    private static Picture Bulbs(int set) => Picture("Features/Wheel/Bulbs").Rotated(15 * set).Twinkling(0, 1, set * 0.5f);

    private static Node Cell(int segment)
    {
        var prize = WheelOfFortuneManager.PrizeAt(segment);
        // Turned back by the segment's angle, so that the prize stands upright at the top when the
        // disc reaches it: segment 2 sits at -90, and the disc turns to 90.
        return new Node(
                Icon(RewardsManager.GetRewardSprite(prize.rEnum), 124).At(0, -PrizeRadius),
                prize.rEnum == RewardsEnum.Gems ? Heading(UnitTexts.Number(prize.rCount)).At(0, 76 - PrizeRadius) : null)
            .Rotated(-WheelSpin.AngleOf(segment));
    }

    private IEnumerable<Wait> Spin(int segment, Action finished)
    {
        // These steps need not end on the segment. For segment 0 from rest they add up to 360
        // degrees, so the disc is back at 340 and the loop below creeps 20 single degrees to 0.
        foreach (var width in WheelSpin.Steps(segment))
            yield return Turn(width);

        WheelOfFortuneManager.ActiveIndexReward = segment;
        // Steps of one degree pass through each whole angle, so this meets the target exactly;
        // wider steps could jump over it.
        while (_angle != WheelSpin.AngleOf(segment))
            yield return Turn(1);

        AudioManager.Instance.PlayWheelOfFortuneWin();
        var prize = WheelOfFortuneManager.Prize;
        WheelOfFortuneManager.Report("spinFinished", ("winResource: ", $"{prize.rEnum}"), ("amount: ", prize.rCount));
        finished();
    }

    private Wait Turn(int degrees)
    {
        var before = PointedSegment;
        _disc.Rotation = _angle = (_angle + degrees) % 360;
        if (PointedSegment != before)
        {
            AudioManager.Instance.PlaySoundButtonClick();
            _pointer.Rotated(-26).RotateTo(0, 0.22, Ease.OutBack);
        }

        return Wait.Seconds(StepSeconds);
    }
}
