namespace Tarrow.Playtest;

/// <summary>Plays the running level with the pointer, at a person's pace.</summary>
public sealed class Cook
{
    private const double GlanceSeconds = 0.1;
    private const double LongestLevelSeconds = 900;

    private readonly Driver _game;
    private readonly Skill _skill;
    private readonly Level _level;
    private readonly Menu _menu;
    private readonly Dictionary<Node, double> _firstSeen = [];
    private int _servedOnceLanded;

    public Cook(Driver game, Skill skill = Skill.Good)
    {
        (_game, _skill) = (game, skill);
        game.WaitUntil(() => GameManager.Instance is { Level.IsClosed: false, UserPause: false }, "a level to be in play");
        _level = GameManager.Instance.Level!;
        _menu = new Menu(_level.Kitchen.Template);
    }

    /// <summary>Cooks until a second-chance offer or the result comes up.</summary>
    public Driver PlayToEnd() => PlayUntil(() => false);

    /// <summary>Cooks until the condition holds or the level closes.</summary>
    public Driver PlayUntil(Func<bool> condition)
    {
        for (var end = _game.Seconds + LongestLevelSeconds; !_level.IsClosed && !condition();)
        {
            if (_game.Seconds > end)
                throw _game.Failure($"Stage {AnalyticHelper.LevelStartIndex()} does not end.");

            if (_game.FollowPointer())
                continue;

            var start = _game.Seconds;
            var clicks = _skill == Skill.Idle ? 0 : Act();
            var rest = start + Math.Max(GlanceSeconds, clicks * _skill.SecondsPerClick) - _game.Seconds;
            _game.TryWaitUntil(() => _level.IsClosed, rest);
        }

        return _game;
    }

    /// <returns>The number of clicks made.</returns>
    private int Act()
    {
        if (new CookingPlan(_level, _menu, IsNoticed, MayServe).Best() is not { } move || _game.Aim(move.Target) is not { } point)
            return 0;

        if (move.IsServe)
            _servedOnceLanded = Math.Max(_servedOnceLanded, _level.UserServeDish) + 1;

        if (move.IsDouble)
            _game.DoubleClickAt(point, move.Target.Name);
        else
            _game.ClickAt(point, move.Target.Name);
        return move.IsDouble ? 2 : 1;
    }

    /// <summary>
    /// A cook that chains no serves waits until the counter, with the dishes still flying to their guests, could not reach a
    /// paying combo.
    /// </summary>
    private bool MayServe => _skill.ChainsServes
        || CanvasUserGame.Instance.ComboСounter.CountCombo + Math.Max(0, _servedOnceLanded - _level.UserServeDish)
        < Skills.FirstPayingCombo - 1;

    private bool IsNoticed(Node node)
    {
        _firstSeen.TryAdd(node, _game.Seconds);
        return _game.Seconds - _firstSeen[node] >= _skill.ReactionSeconds;
    }
}

public static class Cooking
{
    /// <summary>Plays the running level to its end.</summary>
    public static Driver Cook(this Driver game, Skill skill = Skill.Good) => new Cook(game, skill).PlayToEnd();
}
