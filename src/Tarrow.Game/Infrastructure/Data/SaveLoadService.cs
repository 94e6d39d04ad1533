using System.Text.Json;

namespace Tarrow.Infrastructure;

public interface ISaveLoadService : IService
{
    /// <summary>Asks for the model to be on disk by the end of this frame.</summary>
    void SaveProgress();

    /// <summary>The saved model; none on a first start.</summary>
    PlayerProgress? LoadProgress();
}

public sealed class SaveLoadService(IPersistentProgressService progress) : ISaveLoadService
{
    public const string Key = "Progress";

    private static IEnumerable<SavedKey> SavedKeys => [SavedKey.Text(Key)];

    /// <summary>
    /// Whether a save holds a model that can be read. One that cannot is set aside in favour of the backup, and so is one
    /// without a model, or with only part of one, when the backup has one whole.
    /// </summary>
    public static SaveContent Judge(PreferenceStore store)
    {
        var json = store.GetString(Key, fallback: store.Has(Key) ? "not a text" : "");
        try
        {
            if (json.HoldsNoFieldOf<PlayerProgress>())
                return SaveContent.Blank;

            using var document = JsonDocument.Parse(json);
            return document.RootElement.ValueKind != JsonValueKind.Object ? SaveContent.Damaged
                : IsWhole(document.RootElement) ? SaveContent.Game
                : SaveContent.Partial;
        }
        catch (JsonException)
        {
            return SaveContent.Damaged;
        }
    }

    public void SaveProgress() => Prefs.Flush();

    public PlayerProgress? LoadProgress()
    {
        var json = Prefs.GetString(Key);
        Calendar.CarryOn(LatestSeenIn(json));
        var saved = Parse(json);

        // From here on the model joins every write, so a price and what it bought are never saved apart.
        Prefs.BeforeWrite.Listen(StoreModel);
        return saved;
    }

    /// <summary>
    /// The latest time that the game's clock showed in the run that wrote this model, read before the model itself so
    /// that nothing in it is dated by a clock set back; never when the model keeps none.
    /// </summary>
    public static DateTime LatestSeenIn(string json)
    {
        try
        {
            using var document = JsonDocument.Parse(string.IsNullOrWhiteSpace(json) ? "{}" : json);
            return document.RootElement.ValueKind == JsonValueKind.Object
                && document.RootElement.TryGetProperty(nameof(PlayerProgress.DateData), out var dates)
                && dates.ValueKind == JsonValueKind.Object
                && dates.TryGetProperty(nameof(DateData.LatestSeen), out var seen)
                && seen.ValueKind == JsonValueKind.String
                && DataExtensions.TryParseDate(seen.GetString(), out var date)
                ? date
                : DataExtensions.Never;
        }
        catch (JsonException)
        {
            return DataExtensions.Never;
        }
    }

    /// <summary>Every start that has read its tables has counted itself in the model, so a played game has that count.</summary>
    private static bool IsWhole(JsonElement model) =>
        model.TryGetProperty(nameof(PlayerProgress.AnalyticData), out var sessions)
        && sessions.ValueKind == JsonValueKind.Object
        && sessions.TryGetProperty(nameof(AnalyticData.PlayerSession), out var count)
        && count.ValueKind == JsonValueKind.Number && count.TryGetInt32(out var number) && number > 0;

    // An empty document, or one with none of the model's records, is no model: the game starts afresh on it.
    private static PlayerProgress? Parse(string json) =>
        json.HoldsNoFieldOf<PlayerProgress>() ? null : SavedModel.Read<PlayerProgress>(json);

    // The declarations decide what is written, so that no value is written that the next start would mend.
    private void StoreModel()
    {
        progress.PlayerProgress.DateData.LatestSeen = Calendar.LatestSeen;
        SaveMends.BeforeWrite(() => SavedModel.Mend(progress.PlayerProgress));
        Prefs.SetString(Key, progress.PlayerProgress.ToJson());
    }
}
