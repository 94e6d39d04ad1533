/*
 * Shows the player's keys against the number the box asks for, and hands out its reward. A click
 * with the right number blocks input and plays the chest's opening, whose end calls
 * AnimationEventOpenKey. That shows the rewards screen if there is something to show, and Claim
 * then counts the box as opened. Claim ends either in a new location or in a rebuilt level list.
 */
namespace Tarrow.City;

/// <summary>The key box at the end of the level list. It opens for exactly its number of keys, and spends none.</summary>
public sealed class KeysObj : ButtonView
{
    private readonly LevelSelectionScreen _screen;
    private readonly LevelsManager.RewardLevel _box;
    private readonly Rig _chest = new Rig("Restaurant/KeyBox", "Restaurant/KeyBox").Sized(196, 184);
    private readonly Picture _rays = Rays(250);
    private readonly Pill _keys = new("Icons/Key", 170, 50);
    private readonly Node _invitation =
        Stack(180, 56, new ButtonPlate(Tone.Green, 26).Filling(), Caption(Loc("openKeyBox")).Within(160));

    public KeysObj(LevelSelectionScreen screen, LevelsManager.RewardLevel box)
        : base(Stack(LevelButton.Extent.X, LevelButton.Extent.Y))
    {
        (_screen, _box) = (screen, box);
        Face.AddRange(_rays.At(0, -16), _chest.At(0, -24), _keys.At(6, 78), _invitation.At(0, 24).Pulsing(0.06f));
        this.Does("KeyBox", OnClick);
        SetText(UserKeys);
    }

    /// <summary>
    /// A world position, since the flying key is no longer a child of the list when it heads here.
    /// </summary>
    public Vector2 TargetMoveKey => _chest.WorldPosition;

    public static int UserKeys => Services.KitchenData.GetUserCollectedKeys(Services.Kitchen, Services.City);

    /// <summary>
    /// Takes the count as a parameter because LevelsScreen shows one key fewer until the flying key
    /// lands. With a box of 10, 9 keys show "9/10" and a closed chest, and 10 bring the rays and
    /// the invitation.
    /// </summary>
    public void SetText(int userKeys)
    {
        _keys.Text = $"{UnitTexts.Number(userKeys)}/{UnitTexts.Number(_box.numberLevel)}";
        _invitation.Visible = _rays.Visible = userKeys == _box.numberLevel;
        _chest.Play(_rays.Visible ? "ready" : "closed");
    }

    private void OnClick()
    {
        if (UserKeys != _box.numberLevel)
        {
            ViewOf<GiftScreen>().Init(UserKeys, _box.numberLevel);
            return;
        }

        CanvasGameCookTutorial.Notify(Cue.BoxClicked);
        // Stays up until the animation's end hides it, so a second click can't open the box twice.
        _screen.GetBlockObj.Show();
        _invitation.Hide();
        AudioManager.Instance.PlayKey();
        _chest.Play("Open", AnimationEventOpenKey);
    }

    private void AnimationEventOpenKey()
    {
        _screen.GetBlockObj.Hide();
        Services.Analytics.SendEvent("levels_gift_opened",
            ("city", AnalyticHelper.CityIndex()), ("cafe", AnalyticHelper.RestaurantIndex()),
            ("lvl", AnalyticHelper.LevelIndex()), ("stars", AnalyticHelper.LevelStarIndex() - 1));

        // Asked before Claim raises the box count, and passed on to it.
        var opensLocation = RewardsManager.CheckOpenNewLocation();
        if (opensLocation || LevelsManager.CheckHaveGiftinRewards(_box))
            ViewOf<LevelRewardsScreen>().Enable(_box, "KeyProgressGift", openAds: false, () => Claim(opensLocation));
        else
            Claim(opensLocation: false);
    }

    private void Claim(bool opensLocation)
    {
        // Counting the box moves the furthest restaurant on, so the next one is worked out first.
        var (nextCity, nextKitchen) = RewardsManager.RewardNewLocation();
        var (city, kitchen) = (Services.City, Services.Kitchen);
        // Must precede the rebuild below, which asks for the box to show next.
        LevelsManager.SetNumberOpenBox(kitchen, city, LevelsManager.GetNumberOpenBox(kitchen, city) + 1);
        if (opensLocation)
        {
            _screen.Disable();
            RewardsManager.GetNewLocation(nextKitchen, nextCity);
        }
        else
        {
            // Rebuilding the list destroys this box, so nothing may follow that uses it.
            _screen.LevelsScreen.UpdateObjInBoxRewared();
        }
    }
}
