namespace Tarrow.City;

/// <summary>A message from the chef, with one button or a choice of two.</summary>
public sealed class InfoView() : View(ViewRole.Popup)
{
    private readonly ChefAtCounter _chef = new(240);
    private readonly Label _infoText = Body("", 560);
    private TextButton _ok = null!;
    private TextButton _back = null!;
    private TextButton _leave = null!;
    private Action? _close;

    public enum State { NONE, Positive, Negative }

    /// <summary>Fills the popup with a message to acknowledge. The caller shows it.</summary>
    public void Init(string infoText, State state) => Fill(infoText, state, isChoice: false);

    /// <summary>
    /// Fills the popup with a choice: go back to the previous screen, or leave it and run <paramref name="close"/>.
    /// </summary>
    public void Init(string infoText, State state, string backButtonText, string closeButtonText, Action? close)
    {
        Fill(infoText, state, isChoice: true);
        (_back.Text, _leave.Text, _close) = (backButtonText, closeButtonText, close);
    }

    protected override Node Build() =>
        Dialog(Loc("chefSays"), Disable, Row(_chef, _infoText)).WithButtons(
            _leave = Button("Leave", "", Leave, Tone.Blue),
            _back = Button("Back", "", Disable),
            _ok = Button("Ok", Loc("ok"), Disable));

    private void Fill(string infoText, State state, bool isChoice)
    {
        _infoText.Text = infoText;
        _chef.Visible = state != State.NONE;
        _chef.Figure.Play(state == State.Negative ? "sad" : "cheer");
        _back.Visible = _leave.Visible = isChoice;
        _ok.Visible = !isChoice;
    }

    private void Leave()
    {
        DisposePreviousViews();
        Disable();
        _close?.Invoke();
    }
}
