namespace Tarrow.Infrastructure;

/// <summary>Says why the game cannot start. Its words are built in, because the texts are among what may be missing.</summary>
public sealed class LoadFailedView() : View(ViewRole.Consent)
{
    private Label _problem = null!;

    public void Enable(string problem)
    {
        _problem.Text = problem;
        Enable();
    }

    protected override Node Build() =>
        Dialog("CANNOT START", onClose: null,
                Icon("Icons/Alert", 130),
                Body("One of the game's files is missing or damaged. Your progress is safe; installing the game again will mend it."),
                Card(_problem = Note("").Plain().Within(Theme.TextWidth, 190).Named("Problem")))
            .WithButtons(Button("Quit", "QUIT", App.RequestQuit, Tone.Red));
}
