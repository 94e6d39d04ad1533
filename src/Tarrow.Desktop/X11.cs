using System.Runtime.InteropServices;

namespace Tarrow.Desktop;

/// <summary>The two things that the window library cannot tell on Linux.</summary>
internal static unsafe partial class X11
{
    private const string Library = "libX11.so.6";
    private const int ButtonPress = 4;
    private const int ButtonRelease = 5;

    private static readonly Queue<ButtonChange> Changes = new();
    private static delegate* unmanaged<nint, ButtonEvent*, nint, int> _convert;

    /// <summary>
    /// Opening a window without a display would crash the process. A connection to the display, or none when there is
    /// none to be had; keep it until the window is open, since one closed just before the window library opens its own
    /// makes that fail now and then, and the window library then crashes the process as well.
    /// </summary>
    public static nint OpenDisplay() => NativeLibrary.TryLoad(Library, out _) ? XOpenDisplay(0) : 0;

    public static void CloseDisplay(nint display) => _ = XCloseDisplay(display);

    /// <summary>
    /// Every press and release of the left button, as the window's connection reads them. Asking for the button's state
    /// once a frame would miss a click that begins and ends within that frame. None when the connection is not to be had.
    /// </summary>
    public static Queue<ButtonChange>? WatchLeftButton()
    {
        if (!NativeLibrary.TryLoad("libGL.so.1", out _) || !Environment.Is64BitProcess
            || CurrentDisplay() is not (not 0 and var display))
            return null;

        _convert = XESetWireToEvent(display, ButtonPress, &Observe);
        XESetWireToEvent(display, ButtonRelease, &Observe);
        return Changes;
    }

    [UnmanagedCallersOnly]
    private static int Observe(nint display, ButtonEvent* converted, nint wire)
    {
        var result = _convert(display, converted, wire);
        if (converted->Button == 1)
            Changes.Enqueue(new ButtonChange(new Vector2(converted->X, converted->Y), converted->Type == ButtonPress));
        return result;
    }

    [LibraryImport(Library)]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport(Library)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(Library)]
    private static partial delegate* unmanaged<nint, ButtonEvent*, nint, int> XESetWireToEvent(
        nint display, int eventType, delegate* unmanaged<nint, ButtonEvent*, nint, int> convert);

    [LibraryImport("libGL.so.1", EntryPoint = "glXGetCurrentDisplay")]
    private static partial nint CurrentDisplay();

    [StructLayout(LayoutKind.Explicit)]
    private struct ButtonEvent
    {
        [FieldOffset(0)] public int Type;
        [FieldOffset(64)] public int X;
        [FieldOffset(68)] public int Y;
        [FieldOffset(84)] public uint Button;
    }
}
