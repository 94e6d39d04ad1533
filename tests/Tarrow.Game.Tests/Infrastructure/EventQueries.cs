namespace Tarrow.Tests;

public static class EventQueries
{
    public static int CountEvents(this Driver game, string name) => game.Events.Count(sent => sent.Name == name);

    /// <summary>For each event of a name, the values of some of its parameters with spaces between.</summary>
    public static string[] Reported(this Driver game, string name, params string[] keys) =>
        [.. game.Events.Where(sent => sent.Name == name)
            .Select(sent => string.Join(' ', keys.Select(key => sent.Parameters[key])))];
}
