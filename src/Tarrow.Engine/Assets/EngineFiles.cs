namespace Tarrow.Engine;

/// <summary>
/// The engine's own data files under the content folder: the clips of the figures, the inline icons and the scores of the
/// sounds. Reading them at the start lets a broken one stop there, with its name, instead of when a figure, icon or sound is
/// first wanted.
/// </summary>
public static class EngineFiles
{
    /// <exception cref="ContentException">A file is broken; the message names it and the place.</exception>
    public static void Read(ContentLibrary content)
    {
        foreach (var path in content.List("art").Where(path => path.EndsWith(".json", StringComparison.Ordinal)))
        {
            if (path == TextLayout.InlineIconsPath)
                content.Load(path, TextLayout.ParseIcons);
            else
                content.Load(path, RigClip.ParseAll);
        }

        // A score is only checked here: its sound is made when it is first played.
        foreach (var path in content.List("audio").Where(path => path.EndsWith(".json", StringComparison.Ordinal)))
            content.Load(path, json => { Synthesiser.Check(json); return path; });
    }
}
