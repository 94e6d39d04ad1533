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
        var saved = Parse(Prefs.GetString(Key));

        // From here on the model joins every write, so a price and what it bought are never saved apart.
        Prefs.BeforeWrite.Listen(StoreModel);
        return saved;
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
        SavedModel.Mend(progress.PlayerProgress);
        Prefs.SetString(Key, progress.PlayerProgress.ToJson());
    }
}
