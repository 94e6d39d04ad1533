/*
 * Goes through the art folder by file type and reports each fault under its path. Drawings must
 * have visible bounds or hidden groups and no broken references, clips are loaded through their
 * parser, and each inline icon must lead to a picture.
 */
using System.Text.Json.Nodes;

namespace Tarrow.Playtest;

/// <summary>
/// Every picture parses, paints something and names only what exists; every clip file and inline icon is sound.
/// </summary>
public sealed class ArtCheck : IContentCheck
{
    private const string InlineIcons = "art/inline.json";

    public void Check(CheckReport report)
    {
        // The icon list is JSON but no clip, so it must stay out of the ".json" group.
        var files = Content.List("art").Except([InlineIcons, "art/palette.svg"]).ToLookup(Path.GetExtension);
        foreach (var path in files[".svg"])
        {
            // Drawings are looked up without folder and extension, so "art/a/b.svg" becomes "a/b".
            var drawing = Drawing.Find(Content.Library, path["art/".Length..^".svg".Length])!;
            report.Require(!drawing.Bounds.IsEmpty || drawing.File.HasHiddenGroups, path, "it paints nothing");
            foreach (var id in drawing.File.BrokenReferences)
                report.Problem(path, $"'#{id}' is not defined, or is a group where a paint is needed");
        }

        foreach (var path in files[".json"])
            Content.Load(path, RigClip.ParseAll);
        foreach (var (name, key) in JsonNode.Parse(Content.ReadText(InlineIcons))!.AsObject())
            report.RequirePicture((string)key!, $"{InlineIcons}, {name}");
        report.Figures["pictures"] = files[".svg"].Count();
    }
}
