/*
 * Shows the level selection screen with its tabs, the reward popups, the lobby and the settings.
 * Most scenes go through Open or Settings, which enable a view directly, let it appear and hand
 * the driver back for further clicks. What a screen needs to show is set up in Save, before the
 * scene begins, or by a helper just before the view is enabled.
 */
using static Tarrow.City.LevelSelectionScreen;

namespace Tarrow.Playtest;

public sealed class RestaurantScenes : IGalleryScenes
{
    /// <summary>
    /// The help scenes are made from HelpTopic.All, so a new topic gets its picture without a
    /// change here. The topic's Content serves both as the end of the scene's name and as the name
    /// of the button to click.
    /// </summary>
    public IEnumerable<GalleryScene> Scenes =>
    [
        new("RestaurantLevels", game => Open(game)),
        new("RestaurantLevelsLate", game => Open(game)) { Save = () => Prepared.Reach(0, 1, 18) },
        new("RestaurantHardLevel", game => Open(game).Click($"Level{LevelStages.All.First(level => level.IsHard).Number}"))
        {
            Save = () => Prepared.Reach(0, 0, KitchenData.LevelCount(0, 0)),
        },
        new("RestaurantCompletedLevel", game => Open(game).Click("Level1")) { Save = CompleteFirstLevel },
        new("RestaurantFood", game => Open(game).Click("Food")),
        new("RestaurantNews", game => Open(game)) { Save = ShowNews },
        new("RestaurantStuff", game => Open(game).Click("Stuff")) { Save = () => Prepared.Reach(0, 1, 12) },
        new("RestaurantKeyBox", game => Open(game).Click("KeyBox")),
        // The sixth level is won once and keeps its key for its second star.
        new("RestaurantKeyAtLaterStar", game => Open(game).Click("KeyBox")) { Save = () => Services.ProgressData.UpdateUserResult(0, 0, 6) },
        new("RestaurantUpgraded", game => Open(game).Click("Stuff").Click("Upgrade")) { Save = () => Services.Coins = 5000 },
        new("RestaurantShortOfCoins", game => Open(game).Click("Stuff").Click("Upgrade")) { Save = () => Services.Coins = 20 },
        new("RewardPopup", _ => ShowLastBox()) { Save = () => Services.ProgressData.IsAdsEnabled = true, Settle = 2.5 },
        new("RewardHint", game => HintCell.ShowOver(Open(game).FindAll("KeyBox").First(), LastBox.rewards)),
        new("RewardChefLevel", _ => ShowTwoChefLevels()),
        new("RewardMessage", _ => ShowMessage()),
        new("RewardLife", _ => ViewOf<MissingLifeView>().Enable()),
        new("Lobby", _ => { }) { Start = Prepared.Loaded, Settle = 0.95 },
        new("LobbyLoading", _ => ViewOf<LoadingScreen>().Init_And_OpenCity()) { Settle = 0.55 },
        new("Settings", game => Settings(game)),
        new("SettingsHelp", game => Settings(game).Click("Help")),
        new("SettingsPrivacy", game => Settings(game).Click("PrivacyTab")),
        new("SettingsLanguage", game => Settings(game).Click("Language")),
        new("SettingsUpToDate", game => Settings(game).Click("Update")),
        .. HelpTopic.All.Select(topic =>
            new GalleryScene($"Help{topic.Content}", game => Settings(game).Click("Help").Click($"{topic.Content}"))),
    ];

    /// <summary>Both upgrade tabs have something new to show.</summary>
    private static void ShowNews()
    {
        // Progress is moved to the same restaurant, 0 and 1, whose template is marked below; marks
        // on another kitchen would not show on the screen that opens. One ingredient and one
        // station are enough, as each tab has its own kind.
        Prepared.Reach(0, 1, 12);
        var kitchen = RestaurantManager.GetKitchenTemplate(0, 1);
        kitchen.Ingredients[0].Record.Mark(NewMarker.New);
        kitchen.UpgradableStations.First().Record.Mark(NewMarker.New);
    }

    /// <summary>
    /// The last reward box of the first restaurant, looked up anew at each use. It needs at least
    /// one reward level to exist there.
    /// </summary>
    private static LevelsManager.RewardLevel LastBox => LevelsManager.GetRewardLevelForRest(0, 0)[^1];

    /// <summary>
    /// Waits briefly so that popups coming up with the screen are there to be dismissed; left open,
    /// they could cover what a scene clicks next.
    /// </summary>
    private static Driver Open(Driver game)
    {
        ViewOf<LevelSelectionScreen>().Enable(NameScreen.ScreenLevel);
        return game.Wait(0.3).DismissPopups();
    }

    private static Driver Settings(Driver game)
    {
        ViewOf<SettingsView>().Enable();
        return game.Wait(0.3);
    }

    /// <summary>
    /// Repeats the same call once for each stage, since a level counts as completed only when all
    /// its stages are won.
    /// </summary>
    private static void CompleteFirstLevel()
    {
        for (var stage = 0; stage < KitchenData.StagesPerLevel; stage++)
            Services.KitchenData.SetStarsLevel(0, 0, 1);
    }

    /// <summary>
    /// The view gets its box through Enable before the fireworks are created on it.
    /// </summary>
    private static void ShowLastBox()
    {
        ViewOf<LevelRewardsScreen>().Enable(LastBox, "KeyProgressGift", openAds: true);
        ViewOf<LevelRewardsScreen>().CreateFireworksObj();
    }

    /// <summary>
    /// Sets the experience to the amount for reward 2 and moves the reward index on twice, so that
    /// the screen has two levels to show. Both must happen before Enable, which brings the screen
    /// up with the values it finds.
    /// </summary>
    private static void ShowTwoChefLevels()
    {
        Services.ProgressData.CurrentPlayerExperience = LevelsManager.GetLevelUpReward(2).ExpCount;
        Services.ProgressData.Set_IndexReward_For_NextLevelsXp();
        Services.ProgressData.Set_IndexReward_For_NextLevelsXp();
        ViewOf<LvlXpScreen>().Enable();
    }

    /// <summary>
    /// Init supplies the texts and the negative look before the view is enabled. The text is the
    /// one for a key box that lacks keys, and no close action is passed.
    /// </summary>
    private static void ShowMessage()
    {
        ViewOf<InfoView>().Init(Loc("keyBoxNeedsKeys"), InfoView.State.Negative, Loc("ok"), GameTexts.Find, close: null);
        ViewOf<InfoView>().Enable();
    }
}
