namespace Tarrow.LiveOps;

/// <summary>A level's number on a milestone, which is gold and larger once it is reached.</summary>
public sealed class PassLevelMark : Node
{
    private const float Diameter = 92;

    private readonly ButtonPlate _plate = new ButtonPlate(Tone.Grey, Diameter / 2).Sized(Diameter);
    private readonly Label _number = Heading("").At(0, -4);

    public PassLevelMark() => AddRange(_plate, _number);

    public void Set(int level, bool isReached) =>
        (_number.Text, _plate.Tone, Scale) = (UnitTexts.Number(level), isReached ? Tone.Gold : Tone.Blue, new Vector2(isReached ? 1 : 0.86f));
}
