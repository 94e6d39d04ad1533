using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Tarrow.StartupTime;

/// <summary>What a process shows on the display, read by grabbing the whole screen as often as it can.</summary>
internal sealed unsafe partial class Screen : IDisposable
{
    private const int Columns = 64;
    private const int Rows = 36;
    private const int ZPixmap = 2;

    /// <summary>A cell whose colour moves this far on any channel has changed.</summary>
    private const int Tolerance = 24;

    /// <summary>A change of this share of the cells is a new scene, not a flourish.</summary>
    private const double SceneChange = 0.2;

    private static readonly TimeSpan Calm = TimeSpan.FromSeconds(3);

    private readonly nint _display;
    private readonly nint _root;
    private readonly int _width;
    private readonly int _height;

    public Screen()
    {
        _display = XOpenDisplay(0);
        if (_display == 0)
            throw new InvalidOperationException("There is no display; run this under a virtual one.");
        _root = XDefaultRootWindow(_display);
        var screen = XDefaultScreen(_display);
        (_width, _height) = (XDisplayWidth(_display, screen), XDisplayHeight(_display, screen));
    }

    /// <summary>Starts a process, watches the screen until it has been calm for a while or time is up, and ends it.</summary>
    public Sighting Watch(ProcessStartInfo start, TimeSpan limit)
    {
        var before = Grab();
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(start)!;
        if (start.RedirectStandardError)
            process.ErrorDataReceived += (_, _) => { };
        if (start.RedirectStandardError)
            process.BeginErrorReadLine();
        double? firstChange = null, firstPicture = null;
        var (last, lastSceneAt, timeline) = (before, 0.0, new List<string>());
        while (clock.Elapsed < limit && clock.Elapsed.TotalMilliseconds - lastSceneAt < Calm.TotalMilliseconds | firstChange is null)
        {
            var now = Grab();
            var ms = clock.Elapsed.TotalMilliseconds;
            if (firstChange is null && Changed(before, now) > 0)
                firstChange = ms;
            if (firstPicture is null && Colours(now) > 2)
                firstPicture = ms;
            if (Changed(last, now) is > SceneChange and var share)
            {
                lastSceneAt = ms;
                timeline.Add($"{ms:0} ms {share:P0}");
            }

            last = now;
        }

        process.Kill();
        process.WaitForExit();
        // The next process starts on an empty screen.
        Thread.Sleep(300);
        return new Sighting(firstChange ?? double.NaN, firstPicture ?? double.NaN, lastSceneAt, string.Join(", ", timeline));
    }

    public void Dispose() => XCloseDisplay(_display);

    private static double Changed(uint[] from, uint[] to) =>
        (double)from.Zip(to).Count(pair => Differs(pair.First, pair.Second)) / from.Length;

    private static bool Differs(uint a, uint b) =>
        Enumerable.Range(0, 3).Any(channel => Math.Abs((int)(a >> (8 * channel) & 0xff) - (int)(b >> (8 * channel) & 0xff)) > Tolerance);

    private static int Colours(uint[] cells) => cells.Select(cell => cell & 0xe0e0e0).Distinct().Count();

    private uint[] Grab()
    {
        var image = XGetImage(_display, _root, 0, 0, (uint)_width, (uint)_height, ~0ul, ZPixmap);
        var data = *(byte**)(image + 16);
        var stride = *(int*)(image + 44);
        var cells = new uint[Columns * Rows];
        for (var row = 0; row < Rows; row++)
        {
            for (var column = 0; column < Columns; column++)
            {
                var (x, y) = ((column * 2 + 1) * _width / Columns / 2, (row * 2 + 1) * _height / Rows / 2);
                cells[row * Columns + column] = *(uint*)(data + y * stride + x * 4) & 0xffffff;
            }
        }

        XFree((nint)data);
        XFree(image);
        return cells;
    }

    [LibraryImport("libX11.so.6")]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial nint XDefaultRootWindow(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XDefaultScreen(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XDisplayWidth(nint display, int screen);

    [LibraryImport("libX11.so.6")]
    private static partial int XDisplayHeight(nint display, int screen);

    [LibraryImport("libX11.so.6")]
    private static partial nint XGetImage(nint display, nint drawable, int x, int y, uint width, uint height, ulong planes, int format);

    [LibraryImport("libX11.so.6")]
    private static partial int XFree(nint data);
}

/// <summary>Times from the process's start: its first change of the screen, its first picture of more than a plain fill, and
/// its last change of scene before the screen went calm.</summary>
internal sealed record Sighting(double FirstChangeMs, double FirstPictureMs, double SettledMs, string Timeline);
