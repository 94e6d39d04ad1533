namespace Tarrow.Playtest;

/// <summary>A player with no ideas of their own: follows the pointer, cooks, and otherwise takes the obvious way on.</summary>
public sealed class Newcomer(Driver game)
{
    private const double GlanceSeconds = 0.3;
    private const double StuckSeconds = 600;

    private readonly PopupManners _manners = new(game);

    /// <summary>Runs before each thing that the player does for a tutorial.</summary>
    public Action? BeforeFollowing { get; init; }

    private static int OpenLevels => Services.KitchenData.GetCountOpenLevel(0, 0);

    /// <summary>Plays until this level of the first restaurant is won.</summary>
    public void Win(int level)
    {
        game.WaitUntil(() => Prepared.AreTablesLoaded, "the tables");
        while (OpenLevels <= level)
        {
            var (open, end) = (OpenLevels, game.Seconds + StuckSeconds);
            for (; OpenLevels == open; game.Wait(GlanceSeconds))
            {
                if (game.Seconds > end)
                    throw game.Failure($"A new player finds no way past level {open}.");
                Act();
            }
        }
    }

    private void Act()
    {
        if (game.IsTutored())
        {
            _manners.Forget();
            BeforeFollowing?.Invoke();
            game.FollowPointer();
            return;
        }

        switch (_manners.FrontView)
        {
            case CanvasUserGame when GameManager.Instance is { Level.IsClosed: false, UserPause: false }:
                new Cook(game).PlayUntil(() => game.IsTutored() || GameManager.Instance.UserPause);
                _manners.Forget();
                break;
            case CityInterfaceView or CanvasCityScreen:
                _ = game.FindAll("Play").Concat(game.FindAll("Burger")).Any(game.TryClick);
                break;
            case LevelSelectionScreen:
                _ = game.FindAll("LevelSelectionScreen/Play").Any(game.TryClick);
                break;
            case { } popup:
                _manners.Answer(popup);
                break;
        }
    }
}
