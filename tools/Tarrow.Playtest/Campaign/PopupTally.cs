using System.Text.Json.Nodes;

namespace Tarrow.Playtest;

/// <summary>
/// Counts the popups that the city opens by itself after each start of the game and after each win, up to the next level.
/// </summary>
public sealed class PopupTally
{
    /// <summary>The popups that a start or a win may bring that the player did not ask for.</summary>
    public const int Fair = 2;

    private readonly List<Occasion> _starts = [], _wins = [];
    private Occasion? _open;
    private int _seen;

    public IReadOnlyList<Occasion> Starts => _starts;

    public IReadOnlyList<Occasion> Wins => _wins;

    private static GameManager Hub => GameManager.Instance;

    /// <summary>The game has started, which may already have opened popups of its own.</summary>
    public void Start(string place) => Begin(new Occasion("start", place, Hub, From: 0), _starts);

    public void Win(string place) => Begin(new Occasion("win", place, Hub, Hub.CityPopupsOpened), _wins);

    /// <summary>Notes the screen that the city has opened by itself since the last glance.</summary>
    public void Glance()
    {
        if (_open is not { } open || open.Hub != Hub || open.Hub.CityPopupsOpened == _seen)
            return;

        _seen = open.Hub.CityPopupsOpened;
        open.Names.Add(open.Hub.LastCityPopup ?? "?");
    }

    /// <summary>A level begins, which ends what the last start or win brought.</summary>
    public void LevelBegins()
    {
        Glance();
        _open?.End();
        _open = null;
    }

    public void Report(JsonObject report)
    {
        Glance();
        report["startsOverTwoUnasked"] = _starts.Count(occasion => occasion.Count > Fair);
        var starts = Summary(_starts);
        starts["crowded"] = new JsonArray([.. _starts.Where(start => start.Count > Fair).Select(start => (JsonNode?)start.ToString())]);
        report["popupsByStart"] = starts;
        report["popupsByWin"] = Summary(_wins);
    }

    private void Begin(Occasion occasion, List<Occasion> into)
    {
        LevelBegins();
        (_open, _seen) = (occasion, occasion.From);
        into.Add(occasion);
    }

    private static JsonObject Summary(List<Occasion> occasions)
    {
        var counts = occasions.Select(occasion => occasion.Count).ToList();
        var most = occasions.MaxBy(occasion => occasion.Count);
        return new JsonObject
        {
            ["occasions"] = counts.Count,
            ["popups"] = counts.Sum(),
            ["most"] = most?.Count ?? 0,
            ["mostAt"] = most?.ToString(),
            ["moreThanTwo"] = counts.Count(count => count > Fair),
            ["byCount"] = new JsonObject([.. counts.GroupBy(count => count).OrderBy(group => group.Key)
                .Select(group => KeyValuePair.Create($"{group.Key}", (JsonNode?)group.Count()))]),
            ["byPopup"] = new JsonObject([.. occasions.SelectMany(occasion => occasion.Names).GroupBy(name => name)
                .OrderByDescending(group => group.Count()).Select(group => KeyValuePair.Create(group.Key, (JsonNode?)group.Count()))]),
        };
    }

    public sealed record Occasion(string Kind, string Place, GameManager Hub, int From)
    {
        private int? _until;

        public List<string> Names { get; } = [];

        public int Count => (_until ?? Hub.CityPopupsOpened) - From;

        public void End() => _until ??= Hub.CityPopupsOpened;

        public override string ToString() => $"{Place}: {string.Join(", ", Names)}";
    }
}
