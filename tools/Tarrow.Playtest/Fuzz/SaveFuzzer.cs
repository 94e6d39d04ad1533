using System.Text.Json.Nodes;
using CsCheck;

namespace Tarrow.Playtest;

/// <summary>
/// Plays the game on real saves made hostile: each case edits a few fields of one of three saves, then plays the start,
/// the city, one level and the quit as a person would. The game must never log an error beyond its warnings of mending,
/// never leave a screen it cannot get out of, never lose what a won level earned, and read back unchanged the save it
/// wrote at the quit.
/// </summary>
public sealed class SaveFuzzer(DriverOptions options)
{
    private const double MostGameSeconds = 900;

    private readonly Lazy<IReadOnlyList<(string Name, string Save)>> _bases = new(() => Bases(options));

    /// <summary>The saves that the edits begin from: a new game, one in the middle of the campaign, and a finished one.</summary>
    public IReadOnlyList<(string Name, string Save)> Saves => _bases.Value;

    public static IReadOnlyList<Forgery> Forgeries { get; } = OwedForgeries.All;

    public Gen<FuzzCase> Cases => Gen.Select(
        Gen.Int[0, 2],
        Gen.Select(Gen.Enum<MutationKind>(), Gen.UInt, Gen.Int[0, 1000], (kind, place, detail) => new SaveMutation(kind, place, detail))
            .Array[1, 4],
        Gen.Bool,
        (save, edits, kills) => new FuzzCase(save, edits, kills));

    /// <summary>Tries the cases, on as many threads as asked; a failing case is made as small as it can be and thrown.</summary>
    public void Sample(long cases, int threads, string? seed, Action<long>? progress = null)
    {
        _ = Saves;
        long done = 0;
        using var watchdog = new FuzzWatchdog(Describe);
        Cases.Sample(
            one =>
            {
                using (watchdog.Watch(one))
                    Play(one);
                if (System.Threading.Interlocked.Increment(ref done) % 1000 == 0)
                    progress?.Invoke(done);
            },
            seed: seed, iter: cases, threads: threads, print: Describe);
    }

    public string Describe(FuzzCase one) =>
        $"{Saves[one.Save].Name} save, {(one.Kills ? "killed" : "quit")} on the result, edits: "
        + string.Join("; ", one.Edits.Select(edit => $"{edit} = {PlaceName(one.Save, edit)}"));

    /// <summary>Plays one case through, and throws a <see cref="PlaytestFailure"/> that names what went wrong.</summary>
    public void Play(FuzzCase one)
    {
        var save = HostileSave.Open(Saves[one.Save].Save);
        foreach (var edit in one.Edits)
            edit.Apply(save, Forgeries);
        var storage = new MemoryStorage();
        storage.Write(SaveFile.Name, save.Write());

        using (var game = Driver.Start(options with { Storage = storage, Seed = one.Seed }))
        {
            var campaign = new Campaign(game, Skill.Good);
            campaign.PlayUntil(() => game.Sees<WinView>() || game.Sees<LoseView>() || game.Seconds > MostGameSeconds);
            if (game.Seconds > MostGameSeconds)
                throw game.Failure($"No level came to its end within {MostGameSeconds} s.");

            var owed = game.Sees<WinView>() ? Earned() : (Coins: 0, Xp: 0);
            if (one.Kills)
                game.Kill();
            else
                game.Restart();

            game.WaitForCity();
            if (!game.TryWaitUntil(() => Services.Coins >= owed.Coins && Experience() >= owed.Xp))
                throw game.Failure($"The won level's earnings were lost: {Services.Coins} coins and {Experience()} experience, "
                    + $"where at least {owed.Coins} and {owed.Xp} were due.");
            game.Quit();
        }

        ReadsBackEqual(storage);
    }

    // What the player holds, and what the open win screen will pay, added up as the counters do: to the largest integer.
    private static (int Coins, int Xp) Earned()
    {
        var level = GameManager.Instance.Level!;
        return ((int)Math.Min(int.MaxValue, (long)Services.Coins + level.UserCoins),
            (int)Math.Min(int.MaxValue, (long)Experience() + level.UserXp));
    }

    private static int Experience() => Services.ProgressData.CurrentPlayerExperience;

    // The game's own save starts again without a warning, and its model, read and mended as a start does, is unchanged.
    private void ReadsBackEqual(MemoryStorage storage)
    {
        var written = HostileSave.Open(storage.Read(SaveFile.Name)!).Model;
        var logged = storage.Read("game.log")?.Length ?? 0;
        using var game = Driver.Start(options with { Storage = storage });
        game.WaitForCity();
        var model = written!.ToJsonString().ToDeserialized<PlayerProgress>();
        SavedRanges.Mend(model, isSaved: true);
        SavedRanges.MendIndexes(model);
        var warnings = (storage.Read("game.log") ?? "")[logged..].Split('\n').Where(line => line.Contains(" Warning: ")).ToList();
        if (warnings.Count > 0)
            throw game.Failure($"The game's own save needed mending: {string.Join(" | ", warnings.Take(3))}");

        var loaded = JsonNode.Parse(model.ToJson());
        if (!JsonNode.DeepEquals(written, loaded))
            throw game.Failure($"The save written at the quit read back otherwise: {Difference(written, loaded)}");
        game.Quit();
    }

    private static string Difference(JsonNode? written, JsonNode? loaded, string path = "")
    {
        if (written is JsonObject a && loaded is JsonObject b)
        {
            foreach (var name in a.Select(pair => pair.Key).Union(b.Select(pair => pair.Key)))
            {
                if (!JsonNode.DeepEquals(a[name], b[name]))
                    return Difference(a[name], b[name], $"{path}.{name}");
            }
        }

        return $"{path.TrimStart('.')}: {Cut(written)} became {Cut(loaded)}";

        static string Cut(JsonNode? node) => node?.ToJsonString() is { Length: > 80 } text ? text[..80] + "…" : node?.ToJsonString() ?? "null";
    }

    private string PlaceName(int save, SaveMutation edit)
    {
        if (edit.Kind == MutationKind.ForgedOwed)
            return Forgeries[(int)(edit.Place % (uint)Forgeries.Count)].Name;
        var places = HostileSave.Open(Saves[save].Save).Places();
        return places.Count == 0 ? "nothing" : places[(int)(edit.Place % (uint)places.Count)].GetPath();
    }

    private static List<(string, string)> Bases(DriverOptions options)
    {
        var saves = new List<(string, string)>();
        foreach (var (name, place) in new[] { ("new", (Place?)null), ("mid-campaign", Place.Parse("Pizza:10")), ("finished", Place.Parse("Pasta:21")) })
        {
            var storage = new MemoryStorage();
            using (var game = place is { } at ? Prepared.InCity(at, options with { Storage = storage }) : Prepared.Loaded(options with { Storage = storage }))
                game.Quit();
            saves.Add((name, storage.Read(SaveFile.Name)!));
        }

        return saves;
    }
}

public sealed record FuzzCase(int Save, SaveMutation[] Edits, bool Kills)
{
    /// <summary>The game's own seed, drawn from the case so that a case played again plays alike.</summary>
    public int Seed => (int)((Edits[0].Place % 1_000_000) + (uint)Save);

    // Each case is one of its own, however alike its edits, as the watchdog counts them.
    public bool Equals(FuzzCase? other) => ReferenceEquals(this, other);

    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);
}
