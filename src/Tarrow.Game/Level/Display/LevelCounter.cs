namespace Tarrow.Levels;

/// <summary>The plaque that tells how much of the level is left.</summary>
public abstract class LevelCounter : Node
{
    protected LevelCounter(LevelConditions kind) =>
        AddRange(Picture("Hud/Counter"), Number.At(30, -7), Medallion(Icon($"Goals/{kind}", 80)).At(-86, 0));

    public string Text => Number.Text;

    protected Label Number { get; } = new Label("", Theme.BodyFont.Sized(46)).Within(104);

    /// <summary>The gold-rimmed disc that the display's icons sit on.</summary>
    public static Node Medallion(Picture icon) => Picture("Hud/Medallion").Holding(icon.At(0, -3));
}
