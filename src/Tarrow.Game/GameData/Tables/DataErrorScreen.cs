namespace Tarrow.GameData;

/// <summary>
/// Ends a start that cannot load the design data. It needs no service, and it speaks English, because the texts are one of
/// the tables.
/// </summary>
public sealed class DataErrorScreen : Node
{
    private const float TextWidth = 1100;

    public DataErrorScreen(string problem)
    {
        this.Filling().Ordered(Layers.Notice);
        Add(Picture("Lobby/Backdrop").Filling());
        Add(Dialog("THE GAME CAN'T START", onClose: null,
                Row(
                    Stack(380, 354, Picture("Popups/TornRecipe").Sized(380, 354),
                        Icon("Icons/Alert", 120).Pinned(Align.TopLeft, 36, 56).Pulsing(0.06f)),
                    Body("ONE OF THE GAME'S FILES IS MISSING OR DAMAGED.\n\nINSTALL THE GAME AGAIN: YOUR PROGRESS IS SAFE.", 620))
                    .Spaced(40),
                Card(new Label(problem, Theme.NoteFont).Plain().Within(TextWidth, 110).Named("Problem")))
            .WithButtons(Button("Quit", "QUIT", App.RequestQuit, Tone.Red)));
    }
}
