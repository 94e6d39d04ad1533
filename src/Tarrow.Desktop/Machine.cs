using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Tarrow.Desktop;

/// <summary>What differs from one operating system to the next.</summary>
internal static partial class Machine
{
    private const string GnuLibC = "libc.so.6";

    private const long TrimmingPauseMs = 5000;

    private static readonly string[] LocaleVariables = ["LC_ALL", "LC_MESSAGES", "LANG"];

    private static readonly bool HasGnuLibC = OperatingSystem.IsLinux() && NativeLibrary.TryLoad(GnuLibC, out _);

    /// <summary>Not while the game starts, when every moment counts.</summary>
    private static long _nextTrim = Environment.TickCount64 + TrimmingPauseMs;
    private static int _trimming;

    /// <summary>Named outright on a Mac, where the runtime's names for the usual folders have changed between versions.</summary>
    public static string DataFolder => Path.Combine(
        OperatingSystem.IsMacOS()
            ? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), "Library", "Application Support")
            : Environment.GetFolderPath(
                OperatingSystem.IsLinux()
                    ? Environment.SpecialFolder.LocalApplicationData
                    : Environment.SpecialFolder.ApplicationData,
                Environment.SpecialFolderOption.DoNotVerify),
        "TarrowKitchen");

    public static string Language => Locale().ToLowerInvariant().Split('_', '-', '.') switch
    {
        ["de", ..] => "German",
        ["es", ..] => "Spanish",
        ["fr", ..] => "French",
        ["it", ..] => "Italian",
        ["ja", ..] => "Japanese",
        ["ko", ..] => "Korean",
        ["pt", ..] => "Portuguese",
        ["zh", "tw" or "hk" or "mo" or "hant", ..] => "ChineseTraditional",
        ["zh", ..] => "ChineseSimplified",
        _ => "English",
    };

    /// <summary>
    /// On Windows the game has no console of its own, so that none opens beside its window. Started from a terminal, it
    /// writes its help and its errors to that terminal instead.
    /// </summary>
    public static void UseTerminal()
    {
        const int ParentProcess = -1;
        if (OperatingSystem.IsWindows())
            _ = AttachConsole(ParentProcess);
    }

    /// <summary>Opens a web or mail address in the player's own program. Anything else is ignored.</summary>
    public static void OpenAddress(string address)
    {
        if (Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "https" or "http" or "mailto")
            Raylib.OpenURL(uri.AbsoluteUri);
    }

    /// <summary>
    /// Left alone, the C library keeps the memory of every large raster that a worker has ever made. Set as this program's
    /// code is first reached, before the game's threads allocate, so that their heaps follow it too.
    /// </summary>
    /// <remarks>
    /// From 68 KB, the size of an icon's raster at a large window's scale, the C library may map a block on its own, to give
    /// it back as it is freed, rather than leave a new screen's hundreds of them free in the heaps until they are next
    /// trimmed; it still serves such a block from the top of a heap when there is room there. Mapping costs tens of
    /// microseconds against a millisecond of rasterising. The software renderer's blocks of 64 KB, some thirty of which it
    /// takes and frees on every frame, stay below the threshold, in the heaps: mapped, they would slow every frame by a fifth.
    /// </remarks>
    [ModuleInitializer]
    internal static void ReturnLargeBlocksToTheSystem()
    {
        const int TrimThreshold = -1, MmapThreshold = -3, MostArenas = -8;
        if (!HasGnuLibC)
            return;

        RefusedSettings = Refused(SetAllocatorOption,
        [
            ("the threshold for mapping a block on its own", MmapThreshold, 68 << 10),
            ("the most heaps", MostArenas, 2),
            // The graphics driver's small blocks come and go on every frame, and must not.
            ("the free room kept at the top of a heap", TrimThreshold, 8 << 20),
        ]);
    }

    /// <summary>The settings of the C library that it refused, each a warning for the log once the game has one.</summary>
    public static IReadOnlyList<string> RefusedSettings { get; private set; } = [];

    /// <summary>The setter answers 0 for a setting that it refuses, which then stays as it was.</summary>
    internal static List<string> Refused(Func<int, int, int> set, IEnumerable<(string Name, int Option, int Value)> settings) =>
    [
        .. settings.Where(setting => set(setting.Option, setting.Value) == 0)
            .Select(setting => $"The C library refused {setting.Name}, {setting.Value}, and keeps its own.")
    ];

    /// <summary>
    /// The C library gives memory back only from the top of a heap, so the rasters freed below a block that lives on stay
    /// counted against the game, and each new restaurant's would raise it further. Now and then a worker hands such freed
    /// pages back; walking the heaps takes a few milliseconds, which the frames should not wait for.
    /// </summary>
    public static void ReturnFreedPages()
    {
        var now = Environment.TickCount64;
        if (!HasGnuLibC || now < _nextTrim || Interlocked.Exchange(ref _trimming, 1) == 1)
            return;

        _nextTrim = now + TrimmingPauseMs;
        Task.Run(() =>
        {
            _ = TrimHeaps(0);
            Volatile.Write(ref _trimming, 0);
        });
    }

    private static unsafe string Locale()
    {
        const int LongestName = 85;
        var name = stackalloc char[LongestName];
        if (OperatingSystem.IsWindows() && GetUserDefaultLocaleName(name, LongestName) > 0)
            return new string(name);

        return LocaleVariables.Select(Environment.GetEnvironmentVariable).FirstOrDefault(value => !string.IsNullOrEmpty(value))
            ?? "";
    }

    [LibraryImport(GnuLibC, EntryPoint = "malloc_trim")]
    private static partial int TrimHeaps(nuint keptAtTop);

    [LibraryImport(GnuLibC, EntryPoint = "mallopt")]
    private static partial int SetAllocatorOption(int option, int value);

    [LibraryImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(int processId);

    [LibraryImport("kernel32.dll")]
    private static unsafe partial int GetUserDefaultLocaleName(char* name, int length);
}
