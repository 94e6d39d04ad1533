using System.ComponentModel;
using System.Diagnostics;
using System.Security;
using System.Text;
using System.Text.Json;
using Tarrow.Engine;

namespace Tarrow.Package;

/// <summary>How each system expects a program to be laid out.</summary>
internal static class Layouts
{
    public const string MacBundleName = "Tarrow Kitchen.app";

    private const string Program = "TarrowKitchen";
    private const string EntryName = "tarrow-kitchen";
    private const string Title = "Tarrow Kitchen";
    private const string MacIdentifier = "org.tarrow.kitchen";
    private const string OldestMac = "11.0";

    /// <summary>The class that the game gives its window on Linux, by which a dock ties the window to this entry.</summary>
    private const string WindowClass = "TarrowKitchen";

    /// <summary>The desktop entry's own names for the game's languages.</summary>
    private static readonly (string Column, string Locale)[] Locales =
    [
        ("German", "de"), ("Spanish", "es"), ("French", "fr"), ("Italian", "it"), ("Japanese", "ja"), ("Korean", "ko"),
        ("Portuguese", "pt_BR"), ("ChineseSimplified", "zh_CN"), ("ChineseTraditional", "zh_TW"),
    ];

    public static void Copy(string from, string to)
    {
        foreach (var folder in Directory.EnumerateDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, folder)));
        Directory.CreateDirectory(to);
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)), overwrite: true);
    }

    /// <summary>
    /// Names the Windows program in its version information as the file that players start. The compiler writes there the
    /// name of the library it builds, which the program's file carries along; both names are as long, so the rest stands.
    /// </summary>
    /// <exception cref="IOException">The version information does not name the library.</exception>
    public static void NameTheProgram(string exe)
    {
        var bytes = File.ReadAllBytes(exe);
        var library = Encoding.Unicode.GetBytes($"OriginalFilename\0{Program}.dll\0");
        var program = Encoding.Unicode.GetBytes($"OriginalFilename\0{Program}.exe\0");
        var at = bytes.AsSpan().IndexOf(library);
        if (at < 0)
            throw new IOException($"the version information of {Path.GetFileName(exe)} names no {Program}.dll");
        program.CopyTo(bytes, at);
        File.WriteAllBytes(exe, bytes);
    }

    /// <summary>
    /// The program and its runtime under Contents/MacOS; the content, the licences and the icon under Contents/Resources,
    /// where the program looks for its content when it runs from a bundle.
    /// </summary>
    public static void MacBundle(ContentLibrary content, string published, string bundle, string version)
    {
        var contents = Path.Combine(bundle, "Contents");
        var program = Path.Combine(contents, "MacOS");
        var resources = Path.Combine(contents, "Resources");
        Copy(published, program);
        Directory.CreateDirectory(resources);
        foreach (var shared in new[] { "content", "licenses" })
        {
            if (Directory.Exists(Path.Combine(program, shared)))
                Directory.Move(Path.Combine(program, shared), Path.Combine(resources, shared));
        }

        File.WriteAllBytes(Path.Combine(resources, Program + ".icns"), Icons.Icns(content));
        File.WriteAllText(Path.Combine(contents, "Info.plist"), InfoList(version));
        MakeRunnable(Path.Combine(program, Program));
    }

    /// <summary>
    /// The program's folder with a desktop entry, the icon at the usual sizes and as a drawing, and a script that installs
    /// them and takes them away again.
    /// </summary>
    public static void LinuxFolder(ContentLibrary content, string published, string folder)
    {
        Copy(published, folder);
        MakeRunnable(Path.Combine(folder, Program));
        foreach (var side in Icons.Hicolor)
        {
            var icons = Path.Combine(folder, "icons", "hicolor", $"{side}x{side}", "apps");
            Directory.CreateDirectory(icons);
            File.WriteAllBytes(Path.Combine(icons, EntryName + ".png"), Icons.Png(content, side));
        }

        var scalable = Path.Combine(folder, "icons", "hicolor", "scalable", "apps");
        Directory.CreateDirectory(scalable);
        File.WriteAllText(Path.Combine(scalable, EntryName + ".svg"), Icons.Svg(content));

        WriteDesktopEntry(content, Path.Combine(folder, EntryName + ".desktop"));
        var install = Path.Combine(folder, "install.sh");
        File.Copy(Path.Combine(AppContext.BaseDirectory, "install.sh"), install, overwrite: true);
        MakeRunnable(install);
    }

    /// <summary>Writes the desktop entry and has it checked, where the desktop's own checker is installed.</summary>
    /// <exception cref="IOException">The checker finds the entry invalid.</exception>
    public static void WriteDesktopEntry(ContentLibrary content, string file)
    {
        File.WriteAllText(file, DesktopEntry(content));
        Validate(file);
    }

    /// <summary>
    /// A value as a desktop entry holds it on one line: a backslash, a line break, a tab and a carriage return escaped,
    /// and a space that begins it as well, since the reader would drop it.
    /// </summary>
    public static string EntryValue(string value)
    {
        var escaped = new StringBuilder(value.Length);
        foreach (var character in value)
        {
            escaped.Append(character switch
            {
                '\\' => @"\\",
                '\n' => @"\n",
                '\t' => @"\t",
                '\r' => @"\r",
                ' ' when escaped.Length == 0 => @"\s",
                _ => character.ToString(),
            });
        }

        return escaped.ToString();
    }

    private static string InfoList(string version)
    {
        var keys = new (string Key, string Value)[]
        {
            ("CFBundleName", Title), ("CFBundleDisplayName", Title), ("CFBundleIdentifier", MacIdentifier),
            ("CFBundleVersion", version), ("CFBundleShortVersionString", version), ("CFBundleExecutable", Program),
            ("CFBundleIconFile", Program + ".icns"), ("CFBundlePackageType", "APPL"), ("CFBundleInfoDictionaryVersion", "6.0"),
            ("LSMinimumSystemVersion", OldestMac), ("LSApplicationCategoryType", "public.app-category.simulation-games"),
        };
        var list = new StringBuilder("""
            <?xml version="1.0" encoding="UTF-8"?>
            <!DOCTYPE plist PUBLIC "-//Apple//DTD PLIST 1.0//EN" "http://www.apple.com/DTDs/PropertyList-1.0.dtd">
            <plist version="1.0">
            <dict>

            """);
        foreach (var (key, value) in keys)
            list.Append($"  <key>{key}</key>\n  <string>{SecurityElement.Escape(value)}</string>\n");
        list.Append("  <key>NSHighResolutionCapable</key>\n  <true/>\n</dict>\n</plist>\n");
        return list.ToString();
    }

    /// <summary>The entry names the program by a path that the install script fills in, since entries take no relative one.</summary>
    private static string DesktopEntry(ContentLibrary content)
    {
        var comments = Comments(content);
        var entry = new StringBuilder($"""
            [Desktop Entry]
            Type=Application
            Name={EntryValue(Title)}
            Comment={EntryValue(comments["English"])}

            """);
        foreach (var (column, locale) in Locales)
            entry.Append($"Comment[{locale}]={EntryValue(comments[column])}\n");
        entry.Append($"""
            Exec={Program}
            Icon={EntryName}
            Terminal=false
            Categories=Game;Simulation;
            Keywords=cooking;restaurant;time management;
            StartupWMClass={WindowClass}

            """);
        return entry.ToString();
    }

    private static Dictionary<string, string> Comments(ContentLibrary content)
    {
        const string Texts = "texts/Desktop.json", Key = "desktopComment";
        using var rows = JsonDocument.Parse(content.ReadText(Texts));
        var row = rows.RootElement.EnumerateArray().FirstOrDefault(r => r.GetProperty("Key").GetString() == Key);
        if (row.ValueKind != JsonValueKind.Object)
            throw new ContentException(Texts, $"the row {Key} is missing");
        var comments = row.EnumerateObject().ToDictionary(column => column.Name, column => column.Value.GetString() ?? "");
        foreach (var column in Locales.Select(locale => locale.Column).Prepend("English"))
        {
            if (!comments.ContainsKey(column))
                throw new ContentException(Texts, $"the row {Key} has no {column} column");
        }

        return comments;
    }

    private static void Validate(string file)
    {
        const string Checker = "desktop-file-validate";
        Process checker;
        try
        {
            checker = Process.Start(new ProcessStartInfo(Checker, [file])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            })!;
        }
        catch (Win32Exception)
        {
            Console.Error.WriteLine($"{Checker} is not installed, so {Path.GetFileName(file)} goes unchecked.");
            return;
        }

        using (checker)
        {
            var said = checker.StandardOutput.ReadToEndAsync();
            var complaint = checker.StandardError.ReadToEnd();
            checker.WaitForExit();
            if (checker.ExitCode != 0)
                throw new IOException($"{Checker} finds {Path.GetFileName(file)} invalid: {(said.Result + complaint).Trim()}");
        }
    }

    private static void MakeRunnable(string file)
    {
        if (!OperatingSystem.IsWindows() && File.Exists(file))
        {
            File.SetUnixFileMode(file, File.GetUnixFileMode(file) | UnixFileMode.UserExecute | UnixFileMode.GroupExecute
                | UnixFileMode.OtherExecute);
        }
    }
}
