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

    /// <summary>The program's folder with a desktop entry, the icon at the usual sizes, and a script that installs both.</summary>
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

        File.WriteAllText(Path.Combine(folder, EntryName + ".desktop"), DesktopEntry(content));
        var install = Path.Combine(folder, "install.sh");
        File.WriteAllText(install, InstallScript);
        MakeRunnable(install);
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
            Name={Title}
            Comment={comments["English"]}

            """);
        foreach (var (column, locale) in Locales)
            entry.Append($"Comment[{locale}]={comments[column]}\n");
        entry.Append($"""
            Exec={Program}
            Icon={EntryName}
            Terminal=false
            Categories=Game;Simulation;
            Keywords=cooking;restaurant;time management;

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
        return row.EnumerateObject().ToDictionary(column => column.Name, column => column.Value.GetString() ?? "");
    }

    private static void MakeRunnable(string file)
    {
        if (!OperatingSystem.IsWindows() && File.Exists(file))
        {
            File.SetUnixFileMode(file, File.GetUnixFileMode(file) | UnixFileMode.UserExecute | UnixFileMode.GroupExecute
                | UnixFileMode.OtherExecute);
        }
    }

    /// <summary>Puts the entry and the icons under the player's own share folder, and touches nothing outside the home.</summary>
    private const string InstallScript = """
        #!/bin/sh
        # Adds Tarrow Kitchen to the desktop's menu for this user. The game stays in this folder: move the folder, and run
        # this again. Nothing is written outside your home folder.
        set -eu
        here=$(cd "$(dirname "$0")" && pwd)
        share=${XDG_DATA_HOME:-$HOME/.local/share}
        case $share in "$HOME"/*) ;; *) echo "$share is not in your home folder." >&2; exit 1 ;; esac

        for icon in "$here"/icons/hicolor/*/apps/tarrow-kitchen.png; do
          size=$(basename "$(dirname "$(dirname "$icon")")")
          mkdir -p "$share/icons/hicolor/$size/apps"
          cp "$icon" "$share/icons/hicolor/$size/apps/"
        done

        mkdir -p "$share/applications"
        # Inside the entry's quotes a backslash is written four times, and a quote, backquote, dollar or percent is escaped.
        program=$(printf '%s' "$here/TarrowKitchen" | sed -e 's/[\\]/\\\\\\\\/g' -e 's/["`$]/\\\\&/g' -e 's/%/%%/g')
        while IFS= read -r line; do
          case $line in
            Exec=*) printf 'Exec="%s"\n' "$program" ;;
            *) printf '%s\n' "$line" ;;
          esac
        done <"$here/tarrow-kitchen.desktop" >"$share/applications/tarrow-kitchen.desktop"
        command -v update-desktop-database >/dev/null && update-desktop-database -q "$share/applications" || true
        echo "Tarrow Kitchen is in your menu. To remove it, delete $share/applications/tarrow-kitchen.desktop."

        """;
}
