/*
 * Draws one lane and drives its truck from the count shown last to the present one. The
 * constructor lays out what depends on the place, and Init fills in the participant. Init can run
 * again on the same lane, since it replaces the chef and stops the truck first.
 */
namespace Tarrow.LiveOps;

/// <summary>One lane of the race track, with a chef at its start and a food truck on its way to the line.</summary>
public sealed class TCRaceCell : Node
{
    private const float StartX = -180;
    private const float FinishX = 500;
    private const float DriveSeconds = 0.9f;

    private readonly Box _highlight = new Box(Theme.Yellow.Faded(0.4f), 20).Filling(3);
    private readonly Label _count = Caption("").At(-14, -12);
    private readonly Node _chef = new();
    private readonly Picture _truck;

    public TCRaceCell(int place, float height)
    {
        Size = new Vector2(1220, height);
        _truck = Picture(null).Sized(132, 92).Holding(_count).Bobbing(1.5f, 0.4f, place * 0.3f);
        AddRange(_highlight, Heading(UnitTexts.Number(place + 1)).At(-572, 0), _chef, _truck);
        if (place > 0)
            Add(Picture("Features/TopChefs/LaneLine").At(150, -height / 2));
    }

    public void Init(AvatarState avatar, bool resetValueSlider)
    {
        _highlight.Visible = avatar.IsPlayer;
        _chef.DestroyChildren();
        _chef.AddRange(
            new Avatar(avatar.IndexImageAvatar, Height - 14, avatar.IsPlayer ? Tone.Red : Tone.Blue)
            {
                HasGoldBorder = avatar.IsPlayer && TCRaceManager.Data.AvatarGoldBorder,
            }.At(-500, 0),
            new Label(avatar.Name, new Font(30, Color.Hex(avatar.IsPlayer ? 0x1f6cc0 : 0xb92f2b))).Plain().Within(180).At(-358, 0));
        _count.Text = UnitTexts.Number(avatar.CountPassLevel);
        _truck.Key = avatar.IsPlayer ? "Features/TopChefs/TruckBlue" : "Features/TopChefs/TruckRed";
        // A drive that is still running would go on moving the truck after it has been placed.
        _truck.StopTweens();
        // A reset starts from the line, because the stored last count may belong to an earlier
        // race.
        _truck.At(PlaceOf(resetValueSlider ? 0 : avatar.LastCountPassLevel));
        _truck.MoveTo(PlaceOf(avatar.CountPassLevel), DriveSeconds, Ease.InOutQuad);
        // Remembers the count for the next Init. The drive above is not affected, as avatar holds
        // the values read earlier.
        if (avatar.CountPassLevel != avatar.LastCountPassLevel)
            new TCRBotStateData(avatar.IndexBot).SetCountLastPassLevelBot(avatar.CountPassLevel);
    }

    /// <summary>
    /// With a goal of 20, 5 levels give -180 + 680 * 0.25 = -10. The cap keeps a truck at the line
    /// when its count passes the goal.
    /// </summary>
    private static Vector2 PlaceOf(int levels) => new(float.Lerp(StartX, FinishX, Math.Min(1, (float)levels / TCRaceManager.Goal)), 0);
}
