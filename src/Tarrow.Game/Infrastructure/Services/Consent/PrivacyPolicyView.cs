namespace Tarrow.Infrastructure;

/// <summary>The first screen of a new player. It has no close button, because only accepting lets the game go on.</summary>
public sealed class PrivacyPolicyView() : View(ViewRole.Consent)
{
    protected override Node Build() =>
        Dialog(Loc("welcomeTitle"), onClose: null,
                Picture("Services/Welcome").Bobbing(5),
                Body(Loc("consentText"), 820),
                Row(PageButton(OutsidePage.Privacy), PageButton(OutsidePage.Terms)).Spaced(24))
            .WithButtons(Button("Accept", Loc("accept"), Accept).Sized(440));

    private static TextButton PageButton(OutsidePage page) =>
        Button(page.Name, Loc(page.TitleKey), page.Open, Tone.Blue).Sized(390, 80);

    private void Accept()
    {
        Services.Progress.PrivacyPolicyData.AcceptAcceptPrivacyPolicy = true;
        Services.Save();
        Disable();
    }
}
