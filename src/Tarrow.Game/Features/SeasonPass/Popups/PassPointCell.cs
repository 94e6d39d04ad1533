namespace Tarrow.LiveOps;

/// <summary>A pack of pass points. Buying it leads back to the track.</summary>
public sealed class PassPointCell : ShopCard
{
    private static readonly Vector2[] Heap = [new(0, -60), new(-56, -8), new(56, -8), new(-108, 56), new(108, 56), new(0, 56)];

    public PassPointCell(PassPointEnum pack) : base(400, 560, pack == PassPointEnum.Small ? Tone.Blue : Tone.Purple, 300)
    {
        var isSmall = pack == PassPointEnum.Small;
        Showcase.AddRange(isSmall
            ? [Icon("Icons/PassPoint", 170).Bobbing()]
            : Heap.Select(place => Icon("Icons/PassPoint", 130).At(place)));
        Showcase.Add(Title($"×{UnitTexts.Number(PassPointManager.CountPassPoint(pack))}").At(0, 116));
        Details.Add(Body(isSmall ? GameTexts.PassPointsS : GameTexts.PassPointsM).Within(340).At(0, -62));
        AddProductButton(pack.ProductId(), () => Services.Purchasing.Purchase<PassPointScreen>(pack.ProductId(), ShowTrack), 92);
        Add(RoundButton($"Info{pack}", "Icons/Info", ViewOf<CombasPassInfo>().ShowOnTop, size: 68)
            .Docked(Align.TopRight, -16, 16));
    }

    // A deferred purchase may complete anywhere, even in a level, and must not open the track there.
    private static void ShowTrack()
    {
        if (ViewOf<PassPointScreen>().IsShown)
            ViewOf<PassPointScreen>().Disable();
    }
}

public sealed class PassPointContainer()
    : ShopContainer(2, Enum.GetValues<PassPointEnum>().Select(pack => new PassPointCell(pack)));
