namespace Tarrow.LiveOps;

/// <summary>One side of the duel: a chef, a name and the dishes served.</summary>
public sealed class DuelCorner : Node
{
    private readonly Label _name = Heading("").Plain().Within(360).At(0, 152);
    private readonly Pill _dishes = new Pill("Icons/Dish", 210, 68).At(0, 226);
    private readonly Picture _cup = Icon("Icons/Trophy", 130).At(-120, -100).Rotated(-14);

    public DuelCorner(Tone frame)
    {
        Avatar = new Avatar(size: 240, frame: frame);
        AddRange(Avatar, _name, _dishes, _cup);
    }

    public Avatar Avatar { get; }

    /// <param name="dishes">None before the duel has begun.</param>
    public void Fill(int avatar, string name, int? dishes, bool hasWon)
    {
        Avatar.SetPortrait(avatar);
        (_name.Text, _dishes.Text, _dishes.Visible, _cup.Visible) = (name, dishes is { } count ? UnitTexts.Number(count) : "", dishes is not null, hasWon);
    }
}
