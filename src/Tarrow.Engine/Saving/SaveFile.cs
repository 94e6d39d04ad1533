using System.Text.Json;

namespace Tarrow.Engine;

public enum SaveOrigin { Intact, RestoredFromBackup, Lost }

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
    private readonly Func<PreferenceStore, bool>? _isUsable;
    private readonly List<string> _damaged = [];
    private string? _onDisk;
    private double _retryAt;

    internal SaveFile(IStorage storage, Func<PreferenceStore, bool>? isUsable)
    {
        (_storage, _isUsable) = (storage, isUsable);
        var found = Open(Name) ?? Open(BackupName);
        Store = found ?? new PreferenceStore();
        if (_damaged.Count == 0)
            return;

        Origin = found is null ? SaveOrigin.Lost : SaveOrigin.RestoredFromBackup;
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
        BeforeWrite.RaiseGuarded();
        var failed = !TryWrite(Store.ToJson());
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

    private PreferenceStore? Open(string name)
    {
        try
        {
            if (_storage.Read(name) is not { } json)
                return null;

            var store = PreferenceStore.Parse(json);
            return _isUsable?.Invoke(store) == false ? throw new JsonException("Its progress cannot be read.") : store;
        }
        catch (Exception fault) when (fault is JsonException or IOException or InvalidOperationException)
        {
            Log.Warning($"{name} is damaged and is set aside: {fault.Message}");
            _damaged.Add(name);
            return null;
        }
    }
}
