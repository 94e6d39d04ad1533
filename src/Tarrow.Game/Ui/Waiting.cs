namespace Tarrow.Ui;

/// <summary>A spinner with a line of text, over a dimmed stage.</summary>
public sealed class Waiting : Node
{
    public Waiting(string text) =>
        this.Filling().Holding(Dim(), Picture("Services/Spinner").Spinning(1.4f).At(0, -50), Heading(text).Within(800).At(0, 130));
}
