namespace Tarrow.GameData;

/// <summary>
/// Ends a start that cannot load the design data. It needs no service, and it speaks English, because the texts are one of
/// the tables.
/// </summary>
public sealed class DataErrorScreen : Node
{
    private const float TextWidth = 1040;

    public DataErrorScreen(string problem)
    {
        this.Filling().Ordered(Layers.Notice);
        Add(new Box(Theme.Teal).Filling());
        Add(Dialog("THE GAME CAN'T START", onClose: null,
                Icon("Icons/Alert", 150),
                Body("ONE OF THE GAME'S FILES IS MISSING OR DAMAGED.\nINSTALL THE GAME AGAIN: YOUR PROGRESS IS SAFE.", TextWidth),
                Card(new Label(problem, Theme.NoteFont).Plain().Within(TextWidth, 170).Named("Problem")))
            .WithButtons(Button("Quit", "QUIT", App.RequestQuit, Tone.Red)));
    }
}
