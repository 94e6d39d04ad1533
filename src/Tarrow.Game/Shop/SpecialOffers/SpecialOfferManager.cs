namespace Tarrow.Shop;

/// <summary>Which special offer is on, and which of its packs have been bought.</summary>
public static class SpecialOfferManager
{
    private const string NumberKey = "NumberOfferEnum";
    private const string FirstShownKey = "ShowFirstSpecialOffer";
    private const int Periods = 3;

    private static IEnumerable<SavedKey> SavedKeys =>
    [
        new(NumberKey, 1, Periods, 1), SavedKey.Flag(FirstShownKey),
        .. Enum.GetValues<SpecialOfferType>().Select(pack => SavedKey.Count(BoughtKey(pack))),
    ];

    public enum SpecialOfferViewEnum { None, StarterPack, SuperPackage, FreshFlower }

    private static int NumberOfferEnum => Prefs.GetInt(NumberKey, 1);

    /// <summary>Moves the rotation on. Leaving its first period puts the flower packs on sale again.</summary>
    public static void SetNumberOfferEnum()
    {
        if (NumberOfferEnum == 1)
        {
            SetPossibleShopPackValue(SpecialOfferType.FreshFlowerMedium, 0);
            SetPossibleShopPackValue(SpecialOfferType.FreshFlowerBig, 0);
        }
        Prefs.SaveInt(NumberKey, NumberOfferEnum % Periods + 1);
    }

    /// <summary>The offer of the running period. A period that is over is ended first, so that it is never sold.</summary>
    public static SpecialOfferViewEnum ActualViewEnum()
    {
        SpecialOfferTimerManager.TimerText();
        return NumberOfferEnum switch
        {
            1 or 3 => SpecialOfferViewEnum.FreshFlower,
            2 => SpecialOfferViewEnum.SuperPackage,
            _ => SpecialOfferViewEnum.None,
        };
    }

    public static void OpenScreen(SpecialOfferViewEnum offer, Action? disableAction)
    {
        View? view = offer switch
        {
            SpecialOfferViewEnum.StarterPack => ViewOf<StarterPackView>(),
            SpecialOfferViewEnum.SuperPackage => ViewOf<SuperPackageView>(),
            SpecialOfferViewEnum.FreshFlower => ViewOf<FreshFlowerView>(),
            _ => null,
        };
        view?.SetDisableAction(disableAction);
        view?.Enable();
    }

    public static bool ShowFirstSpecialOffer() =>
        FeaturesHelper.IsOpened(Features.SpecialOffer) && Prefs.GetInt(FirstShownKey) == 0;

    public static void SetShowFirstSpecialOffer() => Prefs.SaveInt(FirstShownKey, 1);

    public static bool CheckPossibleShopPack(SpecialOfferType pack) => Prefs.GetInt(BoughtKey(pack)) == 0;

    public static void SetPossibleShopPackValue(SpecialOfferType pack, int value) => Prefs.SaveInt(BoughtKey(pack), value);

    private static string BoughtKey(SpecialOfferType pack) => $"PossibleShopPack{pack}";
}
