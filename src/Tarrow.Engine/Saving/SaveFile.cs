using System.Text.Json;

namespace Tarrow.Engine;

public enum SaveOrigin { Intact, RestoredFromBackup, Lost }

/// <summary>What a well-formed save holds, as the game judges it.</summary>
public enum SaveContent
{
    /// <summary>A game to go on with.</summary>
    Game,

    /// <summary>No game: what a first start finds, or what is left of a file that lost its game.</summary>
    Blank,

    /// <summary>A game that cannot be read.</summary>
    Damaged,

    /// <summary>A game that lacks what every played one has: read only when no whole one is beside it.</summary>
    Partial,
}

/// <summary>
/// Keeps the preference store on disk so that any failure leaves either the whole old state or the whole new one.
/// </summary>
public sealed class SaveFile
{
    public const string Name = "prefs.json";
    public const string BackupName = "prefs.backup.json";

    private const string TemporaryName = "prefs.tmp";
    private const double RetrySeconds = 2;

    private readonly IStorage _storage;
    private readonly Func<PreferenceStore, SaveContent>? _judge;
    private readonly List<string> _damaged = [];
    private string? _onDisk;
    private double _retryAt;

    internal SaveFile(IStorage storage, Func<PreferenceStore, SaveContent>? judge)
    {
        (_storage, _judge) = (storage, judge);
        var (save, saveContent) = Open(Name);
        if (saveContent == SaveContent.Game)
        {
            Store = save!;
            return;
        }

        var (backup, backupContent) = Open(BackupName);
        if (Rank(backupContent) > Rank(saveContent))
        {
            // A save that lost its game, or part of it, beside a backup that has more is as damaged as a cut-off file.
            // One that is missing was caught between the two moves of a write, and the backup is simply the save.
            if (save is not null)
            {
                SetAside(Name, saveContent == SaveContent.Partial
                    ? "it lacks part of its game, and the backup has it"
                    : "it holds no game, and the backup does");
            }

            Store = backup!;
        }
        else
        {
            // Only where neither file holds a game does the game start afresh.
            Store = save ?? backup ?? new PreferenceStore();
        }

        if (_damaged.Count == 0)
            return;

        Origin = Store == backup && Rank(backupContent) > 0 ? SaveOrigin.RestoredFromBackup
            : Store == save && Rank(saveContent) > 0 ? SaveOrigin.Intact
            : SaveOrigin.Lost;
        AskForWrite();
    }

    public PreferenceStore Store { get; }

    /// <summary>What the store was read from. A first start counts as intact.</summary>
    public SaveOrigin Origin { get; }

    /// <summary>The last write failed and will be tried again.</summary>
    public bool IsFailing { get; private set; }

    public Signal FailingChanged { get; } = new();

    internal Signal BeforeWrite { get; } = new();

    private bool IsAsked { get; set; }

    internal void AskForWrite() => IsAsked = true;

    internal void WriteIfAsked()
    {
        if (IsAsked && Time.Real >= _retryAt)
            WriteNow();
    }

    internal void WriteNow()
    {
        // What could not join the write would be lost with it, so the write waits, told, until it can.
        var failed = !BeforeWrite.RaiseGuarded() || !TryWrite(Store.ToJson());
        IsAsked = failed;
        _retryAt = failed ? Time.Real + RetrySeconds : 0;
        if (failed == IsFailing)
            return;

        IsFailing = failed;
        FailingChanged.RaiseGuarded();
    }

    private bool TryWrite(string json)
    {
        if (json == _onDisk)
            return true;

        try
        {
            SetDamagedAside();
            _storage.Write(TemporaryName, json);
            // Between the two moves only the backup exists, and the next start reads it as the save.
            if (_storage.Length(Name) is not null)
                _storage.Move(Name, BackupName);
            _storage.Move(TemporaryName, Name);
            _onDisk = json;
            return true;
        }
        catch (IOException fault)
        {
            _onDisk = null;
            if (!IsFailing)
                Log.Warning($"The save could not be written: {fault.Message}");
            return false;
        }
    }

    private void SetDamagedAside()
    {
        while (_damaged is [var name, ..])
        {
            var freeName =
                Enumerable.Range(1, int.MaxValue).Select(n => $"prefs.damaged-{n}.json").First(n => _storage.Length(n) is null);
            if (_storage.Length(name) is not null)
                _storage.Move(name, freeName);
            _damaged.RemoveAt(0);
        }
    }

    /// <returns>The file's store, or none when it is missing or damaged; and what it holds.</returns>
    private (PreferenceStore? Store, SaveContent Content) Open(string name)
    {
        try
        {
            if (_storage.Read(name) is not { } json)
                return (null, SaveContent.Blank);

            var refused = new List<string>();
            var store = PreferenceStore.Parse(json, refused);
            foreach (var key in refused)
                Log.Warning($"{name} holds neither a text nor a number under {Log.Quote(key)}, which is left out.");
            var content = _judge?.Invoke(store) ?? SaveContent.Game;
            // A file that lost a key is read only where no whole one is beside it.
            if (refused.Count > 0 && content == SaveContent.Game)
                content = SaveContent.Partial;
            return content == SaveContent.Damaged ? throw new JsonException("Its game cannot be read.") : (store, content);
        }
        catch (Exception fault) when (fault is JsonException or IOException or InvalidOperationException)
        {
            SetAside(name, Log.Quote(fault.Message));
            return (null, SaveContent.Damaged);
        }
    }

    private static int Rank(SaveContent content) => content switch
    {
        SaveContent.Game => 2,
        SaveContent.Partial => 1,
        _ => 0,
    };

    private void SetAside(string name, string reason)
    {
        Log.Warning($"{name} is damaged and is set aside: {reason}");
        _damaged.Add(name);
    }
}
