/*
 * Shows one selected outfit and redraws all that depends on it. Select does the redrawing: a
 * customer's cell calls it on a click, and Wear and Buy reach it through Celebrate, so the lists,
 * the figure, the action button and the gem count match the state after the change. GetNow leaves
 * for the pass screen instead.
 */
namespace Tarrow.City;

/// <summary>The fitting room, where the player chooses what each customer wears in the levels.</summary>
public sealed class WardrobeScreen() : View(ViewRole.Popup)
{
    /// <summary>Whom the wardrobe opens on when it is not asked for anybody.</summary>
    public const CustomerEnum FirstCustomer = CustomerEnum.Customer4;

    private const float MirrorX = 610;

    private readonly Flow _customers = Row().Spaced(6);
    private readonly Flow _outfits = Row().Spaced(36);
    private readonly Node _figure = new();
    private readonly Node _action = new();
    private readonly Pill _gems = new("Icons/Gems");
    private Clothe _selected = new(FirstCustomer, 0);

    /// <summary>
    /// OnShown draws the previous selection again, so the customer's own outfit is selected after
    /// Enable.
    /// </summary>
    public void Init(CustomerEnum customer)
    {
        Enable();
        Select(Clothe.WornBy(customer));
    }

    /// <summary>Shows an outfit in the mirror, owned or not, and the other outfits of its customer.</summary>
    public void Select(Clothe outfit)
    {
        _selected = outfit;
        _gems.Text = UnitTexts.Number(Services.Gems);
        // Select runs again on each choice, so the old nodes must go first or they would pile up.
        // This also removes confetti left under the figure.
        Array.ForEach([_customers, _outfits, _figure, _action], node => node.DestroyChildren());
        _customers.AddRange(CustomerManager.Figures
            .Select(customer => new CustomerCell(customer, this, customer == outfit.Customer)));
        // The copy keeps the customer and changes only the index, so each cell stands for another
        // outfit of the same customer.
        _outfits.AddRange(Enumerable.Range(0, CustomerManager.OutfitCount)
            .Select(index => new ClotheCell(outfit with { Index = index }, this, index == outfit.Index)));
        _figure.Add(new CustomerAnimation(outfit.Customer, outfit.Index)).Punch(1.04f);
        _action.Add(ClotheButton.For(outfit, this).Sized(400));
    }

    public void Wear(Clothe outfit)
    {
        outfit.Wear();
        Celebrate(outfit);
    }

    /// <summary>
    /// When TryBuy returns false, nothing is redrawn and the gem shop opens.
    /// </summary>
    public void Buy(Clothe outfit)
    {
        if (outfit.TryBuy())
        {
            Celebrate(outfit);
            return;
        }

        ShopGameScreen.OpenForGems(this, "wardrobeNoGems");
    }

    /// <summary>
    /// Moves the player to the pass screen, at the outfit's reward or at NONE if it has none.
    /// Without a close action here, the track keeps its own.
    /// </summary>
    public void GetNow(Clothe outfit)
    {
        var track = ViewOf<CombatPassScreen>();
        // Whatever waits for the wardrobe to close now waits for the track, which it would otherwise cover.
        track.SetDisableAction(GetDisableAction ?? track.GetDisableAction);
        // Cleared before Disable, so that closing the wardrobe does not run the action that the
        // track now holds.
        SetDisableAction(null);
        Disable();
        track.Enable(outfit.PassReward ?? CombatPassReward.NONE);
    }

    protected override Node Build() =>
        Layer(
            Picture("Wardrobe/Room").Blocking(),
            Panel(
                Space(0, 34),
                Body(Loc("chooseCharacter")).Within(1000), _customers, Space(0, 4),
                Body(Loc("chooseOutfit")).Within(1000), Space(0, 4), _outfits).At(-335, 56),
            Picture("Ui/Ribbon#Teal").Holding(Title(GameTexts.Wardrobe).Within(530).At(0, -22)).At(-335, -366),
            _figure.Scaled(1.35f).At(MirrorX, -20),
            Picture("Wardrobe/Counter").At(MirrorX, 366),
            _action.At(MirrorX, 396),
            _gems.At(560, -456),
            RoundButton("Ask", "Icons/Info", ViewOf<WardrobeInstructions>().ShowOnTop).At(760, -456),
            CloseButton(Disable).At(880, -456));

    protected override void OnShown() => Select(_selected);

    /// <summary>
    /// Select comes first because it empties the figure's node, which would take the confetti with
    /// it.
    /// </summary>
    private void Celebrate(Clothe outfit)
    {
        Select(outfit);
        _figure.Add(Confetti());
        AudioManager.Instance.PlaySoundHappyCustomer();
    }
}
