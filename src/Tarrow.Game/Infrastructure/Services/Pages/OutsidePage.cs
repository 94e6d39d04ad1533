using System.Text.Json.Nodes;

namespace Tarrow.Infrastructure;

/// <summary>A page that opens in the browser if content/addresses.json gives it an address, else in the game.</summary>
/// <param name="Paragraphs">The picture and the text key of each paragraph of the in-game page.</param>
public sealed record OutsidePage(string Name, string TitleKey, params (string Icon, string TextKey)[] Paragraphs)
{
    public static readonly OutsidePage Privacy = new("Privacy", "privacyPolicy",
        ("Icons/Home", "privacyPage1"), ("Settings/Terms", "privacyPage2"), ("Settings/Shield", "privacyPage3"));

    public static readonly OutsidePage Terms = new("Terms", "termsOfUse",
        ("Icons/Dish", "termsPage1"), ("Icons/Gems", "termsPage2"), ("Icons/Gift", "termsPage3"));

    public static readonly OutsidePage Support = new("Support", "contactUs",
        ("Icons/Info", "supportPage1"), ("Settings/Mail", "supportPage2"))
    { Picture = "Services/Support" };

    public static readonly OutsidePage Store = new("Store", "storePageTitle",
        ("Icons/Upgrade", "storePage1"), ("Settings/Shield", "storePage2"))
    { Picture = "Settings/NewVersion" };

    /// <summary>The page on which a review is left.</summary>
    public static readonly OutsidePage Review = new("Review", "thankYou", ("Icons/Heart", "rateThanks")) { Picture = "Services/Thanks" };

    /// <summary>A drawing above the paragraphs of the in-game page, if it has one.</summary>
    public string? Picture { get; init; }

    public void Open()
    {
        var addresses = Addresses(Content.Library);

        // The system would run any other kind of address, such as a file's.
        if (Uri.TryCreate(addresses.GetValueOrDefault(Name), UriKind.Absolute, out var uri) && uri.Scheme is "https" or "mailto")
            App.Host.OpenAddress(uri.AbsoluteUri);
        else
            ViewOf<OutsidePageView>().Open(this);
    }

    public static IReadOnlyDictionary<string, string> Addresses(ContentLibrary content) => content.Load("addresses.json",
        json => JsonNode.Parse(json)!.AsObject().ToDictionary(e => e.Key, e => $"{e.Value}"));
}
