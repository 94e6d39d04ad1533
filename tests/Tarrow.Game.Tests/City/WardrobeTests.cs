/*
 * Follows outfits from the wardrobe screen to the wallet and the save: one is bought with gems,
 * another is earned in the season pass. Both tests open the wardrobe in their set-up and then
 * check where each button leads and which outfit ends up worn.
 */
namespace Tarrow.Tests;

public sealed class WardrobeTests
{
    [Fact]
    public void An_outfit_is_bought_once_worn_on_request_and_short_gems_lead_to_the_shop()
    {
        using var game = Prepared.Arriving(() =>
        {
            SeasonPassScenes.OpenWardrobe();
            Services.Gems = 199;
        });

        game.Reach<WardrobeScreen>().Click("Customer3").Click("Buy2");
        // The outfit costs 100 of the 199 gems, and buying does not put it on: the worn index is
        // still 0.
        Assert.Equal((99, 0), (Services.Gems, ClotheSaveManager.GetClotheOpen(CustomerEnum.Customer3)));
        game.Click("Buy1").Click("ShopGameScreen/Close").Click("Gems_offer_Free_Screen/Close").Click("Wear2").Kill()
            .WaitForCity();

        Assert.Equal((99, 2), (Services.Gems, ClotheSaveManager.GetClotheOpen(CustomerEnum.Customer3)));
        // Outfit 2 is reported as clothes_id 1, in a single event for buying and wearing together.
        Assert.Equal(["Customer3 1"], game.Reported("wardrobe_update", "character_name", "clothes_id"));
    }

    [Fact]
    public void A_season_outfit_leads_to_its_level_and_claiming_it_leads_back()
    {
        using var game = Prepared.InCity(() =>
        {
            SeasonPassScenes.Season(30, hasCoupon: true);
            SeasonPassScenes.OpenWardrobe();
        });

        // Wear1 can be clicked right after the claim only if claiming has led back to the
        // wardrobe.
        game.LeaveRestaurant().Click("WardrobeIcon").Click("GetNow1").Wait(1.5).Click("Claim12Premium").Click("Wear1");
        game.Click("WardrobeScreen/Close").Expect<CombatPassScreen>();

        Assert.Equal(ClotheState.Worn, new Clothe(CustomerEnum.Customer4, Clothe.PassIndex).State);
    }
}
