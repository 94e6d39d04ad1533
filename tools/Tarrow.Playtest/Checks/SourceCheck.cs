using System.Text.RegularExpressions;

namespace Tarrow.Playtest;

/// <summary>The texts and pictures that the code spells out exist, also those of corners that no test reaches.</summary>
public sealed partial class SourceCheck : IContentCheck
{
    public void Check(CheckReport report)
    {
        var source = Path.GetFullPath(Path.Combine(Content.Library.Folder, "..", "src", "Tarrow.Game"));
        var artFolders = Content.List("art").Select(path => path.Split('/')[1]).ToHashSet();
        foreach (var file in Directory.EnumerateFiles(source, "*.cs", SearchOption.AllDirectories))
        {
            var (code, place) = (File.ReadAllText(file), Path.GetRelativePath(source, file));
            foreach (Match text in TextKey().Matches(code))
                report.RequireText(text.Groups[1].Value, place);
            foreach (Match picture in PictureKey().Matches(code))
            {
                var key = picture.Groups[1].Value;
                if (artFolders.Contains(key.Split('/')[0]) && !Content.Exists($"art/{key}.json")
                    && !Content.List($"art/{key}").Any())
                    report.RequirePicture(key, place);
            }
        }
    }

    [GeneratedRegex("""\bLoc\("([^"]+)"[,)]""")]
    private static partial Regex TextKey();

    [GeneratedRegex("""(?<!\$)"(\w+(?:/\w+)+(?:#[\w-]+)?)"(?! \+)""")]
    private static partial Regex PictureKey();
}
