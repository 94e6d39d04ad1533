namespace Tarrow.Ui;

/// <summary>The frame of every popup: it dims the stage, pops in when shown, and is as large as its content needs.</summary>
public sealed class Dialog : Node
{
    private const float RimWidth = 26;
    private const float FooterRoom = 44;

    private readonly Picture _ribbon;
    private readonly Node _footerRoom;

    /// <param name="onClose">None leaves the close button out.</param>
    public Dialog(string title, Action? onClose, IEnumerable<Node?> content)
    {
        FillMargin = Vector2.Zero;
        Shade = Add(Dim());
        Content = Column(content).Spaced(24);
        TitleLabel = Title(title).Within(530).At(0, -22);
        _ribbon = Picture("Ui/Ribbon#Red").Holding(TitleLabel).Pinned(Align.Top, y: 4);
        Footer = Row().Spaced(28).Pinned(Align.Bottom, y: -34);
        Close = onClose is null ? null : CloseButton(onClose).Pinned(Align.TopRight, -22, 30);
        Window = Add(Column(
                Plate(Theme.Wood, 76).Filling(),
                new Box(Theme.Cream, 54, Color.Hex(0xb9763c), 4).Filling(RimWidth),
                Space(0, 32), Content, _footerRoom = Space(0, FooterRoom).Hidden(),
                _ribbon, Footer, Close)
            .Spaced(0).Padded(64, 60).AtLeast(940, 380).At(0, 24));
    }

    /// <summary>The dim layer, which also blocks the clicks behind the dialog.</summary>
    public Box Shade { get; }

    public Flow Window { get; }

    public Flow Content { get; }

    public Flow Footer { get; }

    public Label TitleLabel { get; }

    public ButtonView? Close { get; }

    /// <summary>Buttons that sit on the lower rim. The main one goes last.</summary>
    public Dialog WithButtons(params IEnumerable<Node?> buttons)
    {
        Footer.AddRange(buttons);
        _footerRoom.Show();
        return this;
    }

    public Dialog WithRibbon(Tone tone) => this.With(dialog => dialog._ribbon.Key = $"Ui/Ribbon#{tone}");

    protected override void OnShown()
    {
        Window.Scale = new Vector2(0.8f);
        Window.ScaleTo(1, Theme.PopSeconds, Ease.OutBack);
    }
}
