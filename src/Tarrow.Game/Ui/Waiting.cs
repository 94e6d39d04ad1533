namespace Tarrow.Ui;

/// <summary>A small framed card over a dimmed stage: a picture of what is at work, circled by a spinner, and a line of text.</summary>
public sealed class Waiting : Node
{
    private const float SpinnerSize = 300;

    private readonly Flow _card;

    public Waiting(string text, string picture)
    {
        this.Filling();
        Add(Dim());
        _card = Add(Column(
                Plate(Theme.Wood, 60).Filling(),
                new Box(Theme.Cream, 40, Color.Hex(0xb9763c), 4).Filling(20),
                Stack(SpinnerSize, SpinnerSize,
                    Icon("Services/Spinner", SpinnerSize).Spinning(1.4f),
                    Icon(picture, SpinnerSize * 0.62f).Pulsing()),
                Heading(text).Within(660))
            .Padded(60, 46).Spaced(8).AtLeast(780, 0));
    }

    protected override void OnShown()
    {
        _card.Scale = new Vector2(0.8f);
        _card.ScaleTo(1, Theme.PopSeconds, Ease.OutBack);
    }
}
