namespace Tarrow.Engine;

/// <summary>Everything a run takes from the world around it. The window and the play-test driver each hand one in.</summary>
public sealed record Host
{
    public required IStorage Storage { get; init; }

    public required ContentLibrary Content { get; init; }

    public required Func<DateTime> Clock { get; init; }

    public required int Seed { get; init; }

    /// <summary>None when the machine has no sound.</summary>
    public IAudioDevice? Audio { get; init; }

    public OutsideServices Outside { get; init; } = new();

    /// <summary>The device's language by its English name, such as "German" or "ChineseSimplified".</summary>
    public string SystemLanguage { get; init; } = "English";

    public bool IsTestBuild { get; init; }

    /// <summary>Frames are stepped, not timed: work on other threads is waited for, so that it ends on a known frame.</summary>
    public bool IsStepped { get; init; }

    public Action<string> CopyToClipboard { get; init; } = _ => { };

    public Action<string> OpenAddress { get; init; } = _ => { };

    public Action<LogEntry> OnLog { get; init; } = _ => { };

    /// <summary>Told of each value of the save that the game mended, after its warning is logged.</summary>
    public Action<SaveMend> OnSaveMended { get; init; } = _ => { };
}
