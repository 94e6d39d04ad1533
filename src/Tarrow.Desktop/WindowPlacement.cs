using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tarrow.Desktop;

/// <summary>A rectangle of the desktop, in its pixels.</summary>
public readonly record struct Area(int X, int Y, int Width, int Height)
{
    public bool Contains(int x, int y) => x >= X && x < X + Width && y >= Y && y < Y + Height;

    public Area CentredOn(Area outer) =>
        this with { X = outer.X + (outer.Width - Width) / 2, Y = outer.Y + (outer.Height - Height) / 2 };
}

/// <summary>
/// Where the window stands and how, kept from one start to the next. <see cref="Window"/> is the plain window's place,
/// also while the window is maximised or fills the screen, so that it can return there.
/// </summary>
public sealed record WindowPlacement(Area Window, bool IsMaximised, bool IsFullScreen)
{
    public const string FileName = "window.json";

    private const string TemporaryName = "window.tmp";

    public const int SmallestWidth = 640;
    public const int SmallestHeight = 360;

    /// <summary>
    /// The longest side of a window that the game draws: more than an 8K monitor, and a frame that every renderer takes.
    /// The pictures are rasterised for the window's size, and past this they cost gigabytes; on a window of 32767 by 32767
    /// pixels the software renderer ends the process.
    /// </summary>
    public const int LargestSide = 8192;

    /// <summary>A window's size brought within what the renderers draw.</summary>
    public static (int Width, int Height) Held(int width, int height) =>
        (Math.Min(width, LargestSide), Math.Min(height, LargestSide));

    /// <summary>The first window on a monitor: two thirds of its height, in the stage's shape, in its middle.</summary>
    public static WindowPlacement FirstOn(Area monitor)
    {
        var height = monitor.Height * 2 / 3;
        var width = height * 16 / 9;
        // A monitor narrower than the stage gets a window that leaves a margin at the sides instead.
        if (width > monitor.Width * 9 / 10)
            (width, height) = (monitor.Width * 9 / 10, monitor.Width * 9 / 10 * 9 / 16);
        var window = new Area(0, 0, Math.Max(width, SmallestWidth), Math.Max(height, SmallestHeight));
        return new WindowPlacement(window.CentredOn(monitor), IsMaximised: false, IsFullScreen: false);
    }

    /// <summary>
    /// This placement where the monitors of now can show it. A window whose middle is on no monitor any more, that would
    /// not fit on its own, or whose top strip, where the title bar is taken hold of, lies on no monitor, opens centred on
    /// the primary one, the first of the list, in its first size; it keeps being maximised or filling the screen.
    /// </summary>
    public WindowPlacement FitTo(IReadOnlyList<Area> monitors)
    {
        if (monitors.Count == 0)
            return this;

        var (x, y) = (Window.X + Window.Width / 2, Window.Y + Window.Height / 2);
        var fits = Window.Width >= SmallestWidth && Window.Height >= SmallestHeight
            && monitors.Any(monitor => monitor.Contains(x, y) && Window.Width <= monitor.Width && Window.Height <= monitor.Height)
            && monitors.Any(HoldsTopStrip);
        return fits ? this : FirstOn(monitors[0]) with { IsMaximised = IsMaximised, IsFullScreen = IsFullScreen };
    }

    /// <summary>Whether the monitor shows the whole height of the window's top strip, over a width a pointer can grip.</summary>
    private bool HoldsTopStrip(Area monitor)
    {
        const int StripHeight = 32, GripWidth = 160;
        var shown = Math.Min(Window.X + Window.Width, monitor.X + monitor.Width) - Math.Max(Window.X, monitor.X);
        return Window.Y >= monitor.Y && Window.Y + StripHeight <= monitor.Y + monitor.Height
            && shown >= Math.Min(GripWidth, Window.Width);
    }

    /// <summary>The placement kept in the data folder, or none, with the reason, when there is none to be had.</summary>
    public static WindowPlacement? Read(IStorage storage, out string? problem)
    {
        problem = null;
        try
        {
            if (storage.Read(FileName) is not { } text)
            {
                problem = $"{FileName} is missing, so the window opens in its first place.";
                return null;
            }

            var kept = JsonSerializer.Deserialize(text, WindowJson.Default.Kept);
            if (kept is { Width: > 0, Height: > 0 })
                return new WindowPlacement(new Area(kept.X, kept.Y, kept.Width, kept.Height), kept.Maximised, kept.FullScreen);
        }
        catch (Exception fault) when (fault is JsonException or IOException)
        {
            problem = $"{FileName} cannot be read ({fault.Message}), so the window opens in its first place.";
            return null;
        }

        problem = $"{FileName} holds no window, so the window opens in its first place.";
        return null;
    }

    /// <summary>Writes as the save is written, so that a cut-off write leaves the last placement whole.</summary>
    /// <exception cref="IOException">The data folder cannot be written.</exception>
    public void Write(IStorage storage)
    {
        storage.Write(TemporaryName, ToJson());
        storage.Move(TemporaryName, FileName);
    }

    public string ToJson() => JsonSerializer.Serialize(
        new Kept(Window.X, Window.Y, Window.Width, Window.Height, IsMaximised, IsFullScreen), WindowJson.Default.Kept);

    internal sealed record Kept(int X, int Y, int Width, int Height, bool Maximised, bool FullScreen);
}

[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    RespectRequiredConstructorParameters = true,
    GenerationMode = JsonSourceGenerationMode.Metadata)]
[JsonSerializable(typeof(WindowPlacement.Kept))]
internal sealed partial class WindowJson : JsonSerializerContext;
