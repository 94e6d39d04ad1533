/*
 * Lays out a card whose picture and text both start empty, to be filled through the two setters
 * once it is built.
 */
namespace Tarrow.Infrastructure;

/// <summary>A card with a picture and a short text under it.</summary>
public class ContainerImageText : Node
{
    private readonly Picture _image;
    private readonly Label _text;

    public ContainerImageText(float width = 200, float height = 215)
    {
        Size = new Vector2(width, height);
        Add(new Box(Theme.Tan, Theme.CardRadius).Filling());
        // At the default height of 215 the picture gets 120.4, which leaves room below for the
        // text.
        _image = Add(Icon(null, height * 0.56f).Docked(Align.Top, y: 16));
        _text = Add(Heading("").Within(width - 20).Docked(Align.Bottom, y: -14));
    }

    public void SetSprite(string key) => _image.Key = key;

    public void SetText(string text) => _text.Text = text;
}
