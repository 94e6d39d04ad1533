/*
 * Matches the command line's shape to write an icon, write a desktop entry or build one system's
 * archive. The exit code is 0 when that worked, 1 when a file or content fault stopped it and 2
 * when the arguments fit no form. An archive is made in two steps: the package is laid out in a
 * folder under the release folder's "layout", and that folder is then compressed, staying behind
 * afterwards.
 */
using System.Formats.Tar;
using System.IO.Compression;
using Tarrow.Engine;
using Tarrow.Package;

// Turns the published folders into what a player of each system knows how to open. Run by publish.sh.
try
{
    var content = ContentLibrary.Locate();
    switch (args)
    {
        case ["icon", var file]:
            // The full path comes first because a bare file name has an empty folder part, which
            // CreateDirectory refuses.
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
            File.WriteAllBytes(file, Icons.Ico(content));
            break;
        case ["entry", var texts, var file]:
            // The desktop entry alone, from another table of its texts: how the package try checks what odd texts become.
            Layouts.WriteDesktopEntry(content.With("texts/Desktop.json", File.ReadAllText(texts)), file);
            break;
        case ["archive", var system, var published, var release, var version]:
            var archive = Archive(content, system, published, release, version);
            Console.WriteLine(archive);
            break;
        default:
            Console.Error.WriteLine("Usage: Tarrow.Package icon FILE.ico | entry TEXTS.json FILE.desktop | archive SYSTEM PUBLISHED RELEASE VERSION");
            return 2;
    }

    return 0;
}
catch (Exception fault) when (fault is IOException or ContentException or UnauthorizedAccessException or System.Text.Json.JsonException)
{
    Console.Error.WriteLine($"Packaging failed: {fault.Message}");
    return 1;
}

static string Archive(ContentLibrary content, string system, string published, string release, string version)
{
    // Version 1.2 for linux-x64 gives TarrowKitchen-1.2-linux-x64, which names both the layout
    // folder and the archive.
    var name = $"TarrowKitchen-{version}-{system}";
    var layout = Path.Combine(release, "layout", name);
    // Files left from an earlier run would otherwise be packed again.
    if (Directory.Exists(layout))
        Directory.Delete(layout, recursive: true);
    Directory.CreateDirectory(layout);

    var archive = Path.Combine(release, name + (system.StartsWith("linux", StringComparison.Ordinal) ? ".tar.gz" : ".zip"));
    // ZipFile refuses to write over an existing archive. Deleting one that isn't there does
    // nothing.
    File.Delete(archive);
    switch (system.Split('-')[0])
    {
        case "win":
            Layouts.Copy(published, Path.Combine(layout, "Tarrow Kitchen"));
            Layouts.NameTheProgram(Path.Combine(layout, "Tarrow Kitchen", "TarrowKitchen.exe"));
            ZipFile.CreateFromDirectory(layout, archive, CompressionLevel.SmallestSize, includeBaseDirectory: false);
            break;
        case "osx":
            Layouts.MacBundle(content, published, Path.Combine(layout, Layouts.MacBundleName), version);
            ZipFile.CreateFromDirectory(layout, archive, CompressionLevel.SmallestSize, includeBaseDirectory: false);
            break;
        case "linux":
            Layouts.LinuxFolder(content, published, layout);
            // The base folder is kept here, so that unpacking gives one named folder; the zips'
            // layouts already hold one.
            using (var file = File.Create(archive))
            using (var packed = new GZipStream(file, CompressionLevel.SmallestSize))
                TarFile.CreateFromDirectory(layout, packed, includeBaseDirectory: true);
            break;
        default:
            // An IOException, so that the catch above reports it and returns 1.
            throw new IOException($"no package is known for {system}");
    }

    return archive;
}
