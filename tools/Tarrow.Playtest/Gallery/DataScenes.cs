/*
 * Puts the data error screen straight on the stage of a loaded game, with a fixed sample message
 * about a table value that failed to convert.
 */
namespace Tarrow.Playtest;

public sealed class DataScenes : IGalleryScenes
{
    public IEnumerable<GalleryScene> Scenes =>
    [
        new(nameof(DataErrorScreen), _ => App.Stage.Add(new DataErrorScreen(Problem))) { Start = Prepared.Loaded },
    ];

    private static string Problem =>
        "content/tables/Facts.json: The JSON value could not be converted to System.Int32. Path: $[0].Id | LineNumber: 1";
}
