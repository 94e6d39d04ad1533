using System.Runtime.InteropServices;

namespace Tarrow.Desktop;

/// <summary>What the window library cannot tell or ask on Linux.</summary>
internal static unsafe partial class X11
{
    private const string Library = "libX11.so.6";
    private const int ButtonPress = 4;
    private const int ButtonRelease = 5;
    private const int ClientMessage = 33;
    private const nint SubstructureNotifyMask = 1 << 19;
    private const nint SubstructureRedirectMask = 1 << 20;
    private const int AnyPropertyType = 0;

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

    /// <summary>
    /// The game's own top-level window on the window library's connection, or none when it runs on no X server. Look while
    /// the window is still hidden: once a window manager has framed it, it is no child of the root any more.
    /// </summary>
    public static Client? FindWindow()
    {
        if (!NativeLibrary.TryLoad("libGL.so.1", out _) || !Environment.Is64BitProcess
            || CurrentDisplay() is not (not 0 and var display))
            return null;

        var pid = XInternAtom(display, "_NET_WM_PID", 0);
        nint* children = null;
        try
        {
            if (XQueryTree(display, XDefaultRootWindow(display), out _, out _, &children, out var count) == 0)
                return null;
            for (var i = 0; i < count; i++)
            {
                if (Cardinal(display, children[i], pid) == Environment.ProcessId && HasClass(display, children[i]))
                    return new Client(display, children[i]);
            }

            return null;
        }
        finally
        {
            if (children != null)
                _ = XFree(children);
        }
    }

    /// <summary>Names the window's kind, by which docks and menus tie it to the desktop entry that starts it.</summary>
    public static void SetClass(Client client, string instance, string kind)
    {
        var name = Marshal.StringToCoTaskMemUTF8(instance);
        var family = Marshal.StringToCoTaskMemUTF8(kind);
        try
        {
            var hint = new ClassHint { Name = name, Class = family };
            _ = XSetClassHint(client.Display, client.Window, &hint);
            _ = XFlush(client.Display);
        }
        finally
        {
            Marshal.FreeCoTaskMem(name);
            Marshal.FreeCoTaskMem(family);
        }
    }

    /// <summary>
    /// Asks the window manager to show the window over everything on its monitor, panels and docks included, or to give it
    /// back its place. Without a window manager nobody answers, and the window's own size and place are all there is.
    /// </summary>
    public static void AskFullScreen(Client client, bool isFullScreen)
    {
        var state = XInternAtom(client.Display, "_NET_WM_STATE", 0);
        var message = new ClientMessageEvent
        {
            Type = ClientMessage,
            Window = client.Window,
            MessageType = state,
            Format = 32,
        };
        // Remove or add, the state, no second state, and a request from a program rather than from a pager.
        message.Data[0] = isFullScreen ? 1 : 0;
        message.Data[1] = XInternAtom(client.Display, "_NET_WM_STATE_FULLSCREEN", 0);
        message.Data[3] = 1;
        _ = XSendEvent(client.Display, XDefaultRootWindow(client.Display), 0,
            SubstructureNotifyMask | SubstructureRedirectMask, &message);
        _ = XFlush(client.Display);
    }

    /// <summary>The window's size as the X server has it now, which may be ahead of the window library's events.</summary>
    public static (int Width, int Height) SizeOf(Client client) =>
        XGetGeometry(client.Display, client.Window, out _, out _, out _, out var width, out var height, out _, out _) != 0
            ? ((int)width, (int)height)
            : (0, 0);

    /// <summary>
    /// Whether the window manager holds the window maximised now. The window library learns of it only from the changes it
    /// sees, and misses a window that is maximised and given back between two of its looks.
    /// </summary>
    public static bool IsMaximised(Client client)
    {
        var (display, window) = client;
        var (wide, tall) = (XInternAtom(display, "_NET_WM_STATE_MAXIMIZED_HORZ", 0),
            XInternAtom(display, "_NET_WM_STATE_MAXIMIZED_VERT", 0));
        byte* value = null;
        try
        {
            if (XGetWindowProperty(display, window, XInternAtom(display, "_NET_WM_STATE", 0), 0, 64, 0, AnyPropertyType,
                    out _, out var format, out var items, out _, &value) != 0 || format != 32)
                return false;
            var states = new ReadOnlySpan<nint>(value, (int)items);
            return states.Contains(wide) && states.Contains(tall);
        }
        finally
        {
            if (value != null)
                _ = XFree(value);
        }
    }

    private static long Cardinal(nint display, nint window, nint property)
    {
        byte* value = null;
        try
        {
            return XGetWindowProperty(display, window, property, 0, 1, 0, AnyPropertyType, out _, out var format,
                out var items, out _, &value) == 0 && format == 32 && items == 1 ? *(long*)value : -1;
        }
        finally
        {
            if (value != null)
                _ = XFree(value);
        }
    }

    private static bool HasClass(nint display, nint window)
    {
        var hint = default(ClassHint);
        if (XGetClassHint(display, window, &hint) == 0)
            return false;
        _ = XFree((void*)hint.Name);
        _ = XFree((void*)hint.Class);
        return true;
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

    [LibraryImport(Library)]
    private static partial nint XDefaultRootWindow(nint display);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XInternAtom(nint display, string name, int onlyIfExists);

    [LibraryImport(Library)]
    private static partial int XQueryTree(
        nint display, nint window, out nint root, out nint parent, nint** children, out uint count);

    [LibraryImport(Library)]
    private static partial int XGetWindowProperty(nint display, nint window, nint property, nint offset, nint length,
        int delete, nint type, out nint actualType, out int format, out nuint items, out nuint bytesAfter, byte** value);

    [LibraryImport(Library)]
    private static partial int XGetGeometry(nint display, nint window, out nint root, out int x, out int y, out uint width,
        out uint height, out uint border, out uint depth);

    [LibraryImport(Library)]
    private static partial int XGetClassHint(nint display, nint window, ClassHint* hint);

    [LibraryImport(Library)]
    private static partial int XSetClassHint(nint display, nint window, ClassHint* hint);

    [LibraryImport(Library)]
    private static partial int XSendEvent(nint display, nint window, int propagate, nint mask, ClientMessageEvent* message);

    [LibraryImport(Library)]
    private static partial int XFlush(nint display);

    [LibraryImport(Library)]
    private static partial int XFree(void* data);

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

    private struct ClassHint
    {
        public nint Name;
        public nint Class;
    }

    /// <summary>A client message, padded to the size of any event, as the server expects it.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 192)]
    private struct ClientMessageEvent
    {
        [FieldOffset(0)] public int Type;
        [FieldOffset(32)] public nint Window;
        [FieldOffset(40)] public nint MessageType;
        [FieldOffset(48)] public int Format;
        [FieldOffset(56)] public fixed long Data[5];
    }

    /// <summary>A window on a connection to the X server.</summary>
    public readonly record struct Client(nint Display, nint Window);
}
