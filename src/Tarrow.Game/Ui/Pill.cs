namespace Tarrow.Ui;

/// <summary>A number or a time on a cream lozenge, with an icon over its left end.</summary>
public class Pill : Node
{
    public Pill(string icon, float width = 240, float height = 62)
    {
        Size = new Vector2(width, height);
        Add(Plate(Theme.Cream, height / 2).Filling());
        Label = Add(
            new Label("", Theme.BodyFont.Sized(MathF.Round(height * 0.56f))).Within(width - height * 1.3f).At(height * 0.33f, 0));
        EndIcon = Add(Icon(icon, height * 1.35f).Pinned(Align.Left, height * 0.25f));
    }

    public Label Label { get; }

    public Picture EndIcon { get; }

    public string Text { get => Label.Text; set => Label.Text = value; }
}
