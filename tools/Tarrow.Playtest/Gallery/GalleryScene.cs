namespace Tarrow.Playtest;

/// <summary>How to get one screen on the stage, filled with real data.</summary>
/// <param name="Name">The picture's file name.</param>
/// <param name="Show">Opens the screen, by clicks or directly.</param>
public sealed record GalleryScene(string Name, Action<Driver> Show)
{
    /// <summary>Changes the prepared save that the scene begins on, in the city.</summary>
    public Action? Save { get; init; }

    /// <summary>Begins somewhere else than in the city.</summary>
    public Func<DriverOptions, Driver>? Start { get; init; }

    /// <summary>Seconds between opening the screen and taking its picture.</summary>
    public double Settle { get; init; } = 1.2;

    public Driver Begin(DriverOptions options) =>
        Start is null ? Prepared.InCity(Save, options with { Storage = null }) : Start(options with { Storage = null });
}

/// <summary>The scenes of one area of the game.</summary>
public interface IGalleryScenes
{
    IEnumerable<GalleryScene> Scenes { get; }
}
