using Tarrow.Desktop;

namespace Tarrow.Playtest;

public sealed record DriverOptions
{
    /// <summary>Parsed once for all the runs of the process.</summary>
    public static ContentLibrary ShippedContent { get; } = ContentLibrary.Locate();

    /// <summary>None gives each driver an empty folder in memory.</summary>
    public IStorage? Storage { get; init; }

    public ContentLibrary Content { get; init; } = ShippedContent;

    public int Seed { get; init; } = 1;

    /// <summary>Where the calendar begins on a new save.</summary>
    public static readonly DateTime FirstDay = new(2026, 3, 2, 10, 0, 0);

    /// <summary>
    /// Where the calendar begins. None begins a storage that holds a save at the latest time the save has seen, since
    /// anything earlier would be a clock set back, and a new one on <see cref="FirstDay"/>.
    /// </summary>
    public DateTime? Now { get; init; }

    /// <summary>"A" or "B", for a new save. None leaves it to the shipped remote config.</summary>
    public string? Group { get; init; }

    /// <summary>The device's language, which a new save takes.</summary>
    public string Language { get; init; } = "English";

    public Vector2 Size { get; init; } = new(1280, 720);

    /// <summary>Frames that each click rests on its target before it presses, as a player's pointer does.</summary>
    public int PointsBeforePressing { get; init; }

    public int FrameRate { get; init; } = 60;

    public bool IsTestBuild { get; init; }

    /// <summary>Collects logged errors in <see cref="Driver.Errors"/> in place of failing on the first.</summary>
    public bool AllowsErrors { get; init; }

    /// <summary>
    /// Lets the game mend a save that it wrote itself, or its model before a write, for a run that puts a value out of range
    /// on purpose; else each such mend counts as an error.
    /// </summary>
    public bool AllowsOwnMends { get; init; }

    public IAudioDevice? Audio { get; init; }

    /// <summary>None plays headless.</summary>
    public GameWindow? Window { get; init; }

    /// <summary>When false, the window is painted only for a picture.</summary>
    public bool PaintsWhilePlaying { get; init; } = true;

    /// <summary>Runs before the first launch, to make a service fail or to set a remote value.</summary>
    public Action<OutsideServices>? SetUpOutside { get; init; }
}
