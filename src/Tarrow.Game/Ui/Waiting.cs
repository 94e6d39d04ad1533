namespace Tarrow.Ui;

/// <summary>A spinner with a line of text, over a dimmed stage.</summary>
public sealed class Waiting : Node
{
    public Waiting(string text) =>
        this.Filling().Holding(
            Dim(),
            Panel(Stack(280, 280, Icon("Services/Spinner", 280).Spinning(1.4f), Icon("Icons/Dish", 120).Pulsing()),
                Body(text, 440))
                .Padded(50, 36).AtLeast(540, 0));
}
