namespace Tarrow.Ui;

/// <summary>The chef, who is drawn from the waist up, behind a piece of counter.</summary>
public sealed class ChefAtCounter : Node
{
    public ChefAtCounter(float width, string clip = "idle")
    {
        Size = new Vector2(width, width * 1.5f);
        Figure = Add(new Rig("Figures/Chef", "Figures/Chef").Filling());
        Add(Plate(Theme.Wood, 14).Sized(width, width * 0.14f).Docked(Align.Bottom, y: 4));
        Figure.Play(clip);
    }

    public Rig Figure { get; }
}
