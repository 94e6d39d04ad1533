/*
 * Draws one row of the leaderboard. Its place is fixed on construction, with the medal, number and
 * prize that follow from it, while Updated puts in whichever chef holds that place now.
 * WorldChefLeaderboardView can therefore keep its rows and refill them after each sort.
 */
namespace Tarrow.LiveOps;

/// <summary>One place of the ranking, and whoever holds it.</summary>
public sealed class LeaderboardObject : Node
{
    private static readonly string[] Medals = ["Gold", "Silver", "Bronze", "Plain"];

    private readonly Node _playerPlate = Plate(Theme.Gold).Filling();
    private readonly Avatar _avatar = new(size: 92);
    private readonly Label _nickname = new Label("", Theme.BodyFont.Sized(38)).Plain().Within(340);
    private readonly Pill _dishes = new("Icons/Dish", 190, 56);

    public LeaderboardObject(int place)
    {
        Size = new Vector2(900, 108);
        // Places count from 1: place 1 takes index 0, Gold, and place 4 and all below it take
        // index 3, Plain.
        var medal = Icon($"Features/WorldChef/Medals#{Medals[Math.Min(place, Medals.Length) - 1]}", 104);
        // Places 1 to 3 get the larger gift.
        var prize = Icon("Icons/Gift", place < Medals.Length ? 84 : 60);
        AddRange(
            new Box(Theme.Tan, Theme.CardRadius).Filling(),
            _playerPlate,
            medal.Holding(Caption(UnitTexts.Number(place)).At(0, -6)).At(-385, 0),
            _avatar.At(-275, 0),
            _nickname.Docked(Align.Left, 242),
            _dishes.At(245, 0),
            Pressable("Prize", () => HintCell.ShowOver(prize, WorldChefService.RewardOf(place)), Stack(88, 88, prize))
                .At(394, 0));
    }

    public void Updated(WorldChefProgress chef, bool isPlayer)
    {
        (_nickname.Text, _dishes.Text, _playerPlate.Visible) = (chef.Nickname, UnitTexts.Number(chef.DishesCount), isPlayer);
        _avatar.SetPortrait(chef.AvatarId);
    }
}
