using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Raylib_cs;
using Tarrow.StartupTime;

// Times a published game's start against an empty window of the same library, as a player sees them: by the screen.
if (args is ["--empty-window"])
{
    Raylib.SetTraceLogLevel(TraceLogLevel.Error);
    Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
    Raylib.InitWindow(1280, 720, "Empty");
    Raylib.SetTargetFPS(60);
    while (!Raylib.WindowShouldClose())
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.RayWhite);
        Raylib.EndDrawing();
    }

    Raylib.CloseWindow();
    return 0;
}

if (args is not [var game, ..])
{
    Console.Error.WriteLine("usage: Tarrow.StartupTime GAME [--repeats N]");
    return 2;
}

// A returning player waits a second for the outside services and then for the loading bar's fifty steps and a tenth.
const double FixedWaitsMs = 1000 + 50 * 1000 / 60.0 + 100;

var repeats = args is [_, "--repeats", var count] ? int.Parse(count, CultureInfo.InvariantCulture) : 5;
using var screen = new Screen();
var results = new List<Dictionary<string, double>>();
for (var round = 1; round <= repeats; round++)
{
    var empty = screen.Watch(new ProcessStartInfo(Environment.ProcessPath!, "--empty-window"), TimeSpan.FromSeconds(3));
    var data = Directory.CreateTempSubdirectory("startup-");
    var newcomer = screen.Watch(Game(data.FullName), TimeSpan.FromSeconds(8));
    Welcome(data.FullName);
    var returning = screen.Watch(Game(data.FullName), TimeSpan.FromSeconds(8));
    data.Delete(recursive: true);

    var result = new Dictionary<string, double>
    {
        ["emptyWindowMs"] = empty.FirstChangeMs,
        ["gameFirstFrameMs"] = newcomer.FirstChangeMs,
        ["gameFirstPictureMs"] = newcomer.FirstPictureMs,
        ["newcomerSettledMs"] = newcomer.SettledMs,
        ["returningSettledMs"] = returning.SettledMs,
        ["returningAddedMs"] = returning.SettledMs - FixedWaitsMs,
    };
    results.Add(result);
    Console.Error.WriteLine($"round {round}: {JsonSerializer.Serialize(result)}");
    Console.Error.WriteLine($"  newcomer changes: {newcomer.Timeline}");
    Console.Error.WriteLine($"  returning changes: {returning.Timeline}");
}

Console.WriteLine(JsonSerializer.Serialize(results.SelectMany(r => r).GroupBy(r => r.Key)
    .ToDictionary(g => g.Key, g => new { min = g.Min(e => e.Value), max = g.Max(e => e.Value), median = Median(g) })));
return 0;

ProcessStartInfo Game(string folder) => new(game, ["--data-dir", folder]) { RedirectStandardError = true };

static double Median(IEnumerable<KeyValuePair<string, double>> values) =>
    values.Select(v => v.Value).Order().ElementAt(values.Count() / 2);

// A player who has answered the consent questions goes straight on to the city.
static void Welcome(string folder)
{
    var prefs = Path.Combine(folder, "prefs.json");
    File.WriteAllText(prefs, File.ReadAllText(prefs).Replace("""AcceptAcceptPrivacyPolicy\":false""", """AcceptAcceptPrivacyPolicy\":true"""));
}
