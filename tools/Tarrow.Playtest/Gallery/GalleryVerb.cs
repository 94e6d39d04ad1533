/*
 * Runs the gallery command: a Gallery shows the wanted scenes, and its findings become console
 * lines, a report and a pass or fail result. The folder argument decides both whether a window is
 * needed and whether the multi-line labels are written beside the pictures. Run reads the
 * Gallery's lists only after ShowAll has gone through the scenes.
 */
using System.CommandLine;
using System.Text.Json.Nodes;

namespace Tarrow.Playtest;

internal sealed class GalleryVerb : IVerb
{
    private readonly Argument<string?> _folder = new("dir")
    {
        Arity = ArgumentArity.ZeroOrOne,
        Description = "Where the pictures go. Without it the screens are only inspected, headless.",
    };

    private readonly Option<string> _only = new("--only") { Description = "Parts of scene names, with commas between." };

    public Command Command =>
        new("gallery", "Saves a picture of every screen, and finds labels that do not fit.") { _folder, _only };

    public bool NeedsWindow(ParseResult arguments) => arguments.GetValue(_folder) is not null;

    public bool Run(ParseResult arguments, DriverOptions options, JsonObject report)
    {
        // Parts match anywhere in a name, whatever the case: "lobby" takes both Lobby and
        // LobbyLoading. They are not trimmed, so a blank after a comma counts as part of the
        // search.
        var wanted = (arguments.GetValue(_only) ?? "").Split(',');
        var gallery = new Gallery(options, arguments.GetValue(_folder));
        gallery.ShowAll(name => wanted.Any(part => name.Contains(part, StringComparison.OrdinalIgnoreCase)));
        if (arguments.GetValue(_folder) is { } folder)
            gallery.Lines.Write(folder);

        List<string> faults = [.. gallery.Overflows.Select(o => $"Overflow in {o}"),
            .. gallery.Missing.Select(m => $"Missing {m}"), .. gallery.LineBreaks.Select(b => $"Line break in {b}"), .. gallery.Errors];
        faults.ForEach(Console.Error.WriteLine);
        report["errors"] = gallery.Errors.Count;
        report["pictures"] = gallery.Pictures;
        report["overflows"] = gallery.Overflows.Count;
        report["missing"] = gallery.Missing.Count;
        report["lineBreaks"] = gallery.LineBreaks.Count;
        report["multiLineLabels"] = gallery.Lines.Count;
        // Multi-line labels are only counted, but one fault of any other kind fails the run.
        // Pictures must be above zero too, so that a filter matching no scene cannot pass for want
        // of faults.
        return faults.Count == 0 && gallery.Pictures > 0;
    }
}
