/*
 * Layers a plate, a portrait and a hidden gold border, all sized from one number so that the
 * proportions hold. An id becomes a picture key through PictureOf, both at construction and in
 * SetPortrait.
 */
namespace Tarrow.LiveOps;

/// <summary>A chef's portrait in a frame.</summary>
public sealed class Avatar : Node
{
    public const int Count = 13;
    public const int Player = 10;

    private readonly Picture _portrait;
    private readonly Picture _goldBorder;

    public Avatar(int avatarId = Player, float size = 160, Tone frame = Tone.Blue)
    {
        // At the default 160, the portrait is 131.2 and the border 192, larger than the avatar
        // itself.
        Size = new Vector2(size);
        AddRange(
            Plate(frame.Fill(), size * 0.25f).Filling(),
            _portrait = Icon(PictureOf(avatarId), size * 0.82f),
            _goldBorder = Icon("Shop/Premium/Frame", size * 1.2f).At(0, -size * 0.056f).Hidden());
    }

    /// <summary>The crowned frame of a premium player.</summary>
    public bool HasGoldBorder
    {
        get => _goldBorder.Visible;
        set => _goldBorder.Visible = value;
    }

    public static string PictureOf(int avatarId) => $"Avatars/{avatarId}";

    /// <summary>
    /// Any other id gives false, the player's 10 included.
    /// </summary>
    public static bool IsFemale(int avatarId) => avatarId is 0 or 1 or 2 or 4 or 6;

    public void SetPortrait(int avatarId) => _portrait.Key = PictureOf(avatarId);
}
