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

    /// <summary>
    /// Whether a save holds a model that can be read. One that cannot is set aside in favour of the backup, and so is one
    /// without a model when the backup has one.
    /// </summary>
    public static SaveContent Judge(PreferenceStore store)
    {
        try
        {
            return Parse(store.GetString(Key, fallback: store.Has(Key) ? "not a text" : "")) is null
                ? SaveContent.Blank
                : SaveContent.Game;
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

    // An empty document, or one with none of the model's records, is no model: the game starts afresh on it.
    private static PlayerProgress? Parse(string json) =>
        json.HoldsNoFieldOf<PlayerProgress>() ? null : json.ToDeserialized<PlayerProgress>();

    private void StoreModel() => Prefs.SetString(Key, progress.PlayerProgress.ToJson());
}
