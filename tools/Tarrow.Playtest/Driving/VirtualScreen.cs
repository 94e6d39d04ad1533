using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Tarrow.Playtest;

/// <summary>An X server in memory, for a Linux machine without a display.</summary>
public sealed partial class VirtualScreen : IDisposable
{
    private readonly Process _server;

    private VirtualScreen(Vector2 size, bool lingers)
    {
        // It picks a free display, prints its number, and unless it lingers ends by itself a little after its last client.
        var start = new ProcessStartInfo(
            "Xvfb", $"-displayfd 1 -screen 0 {size.X}x{size.Y}x24 -nolisten tcp{(lingers ? "" : " -terminate 5")}")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        _server = Process.Start(start)!;
        var number = _server.StandardOutput.ReadLine()
            ?? throw new PlaytestFailure($"Xvfb did not start: {_server.StandardError.ReadToEnd()}");
        _server.BeginErrorReadLine();
        SetEnvironment("DISPLAY", $":{number}", overwrite: 1);
        // The runtime keeps its own copy of the environment, which the programs that it starts are given.
        Environment.SetEnvironmentVariable("DISPLAY", $":{number}");
    }

    /// <summary>None when there is a real display.</summary>
    /// <param name="lingers">Stays up between clients, for programs that come and go, until it is disposed of.</param>
    public static VirtualScreen? StartIfNeeded(Vector2 size, bool lingers = false)
    {
        try
        {
            return OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
                ? new VirtualScreen(size, lingers) : null;
        }
        catch (Win32Exception)
        {
            throw new PlaytestFailure("There is no display, and Xvfb is not installed.");
        }
    }

    public void Dispose()
    {
        _server.Kill();
        _server.Dispose();
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial void SetEnvironment(string name, string value, int overwrite);
}
