/*
 * Takes the player's nickname as a step of the World Chef introduction. Each change of the field
 * runs the text through NicknameRules, which decides the message and whether the button can be
 * pressed. An accepted name goes to IWorldChefService, then WorldChefTutorialView opens, this
 * popup closes, the introduction moves from Nickname to Info and progress is saved.
 */
namespace Tarrow.LiveOps;

/// <summary>Asks for the name that the player carries on the leaderboard.</summary>
public sealed class InputPlayerNicknameView() : View(ViewRole.Popup)
{
    private TextField _input = null!;
    private TextButton _ok = null!;
    private Label _problem = null!;

    private bool HasName => NicknameRules.Problem(_input.Text) is null;

    /// <summary>
    /// This hides the base method and does not override it, so the field is emptied for calls made
    /// through this type. The check then runs by hand to match button and message to the empty
    /// field.
    /// </summary>
    public new void Enable()
    {
        base.Enable();
        _input.Text = "";
        OnInputFieldValueChanged();
    }

    protected override Node Build() =>
        Dialog(Loc("worldChef"), onClose: Disable,
                Stack(300, 250, Rays(380), new Avatar(size: 220).Bobbing(5)),
                Body(Loc("worldChefAskName")),
                _input = new TextField(700, Loc("enter_nickname")) { MaxLength = NicknameRules.Longest },
                _problem = new Label("", Theme.BodyFont.Colored(Theme.Warning)).Wrapped(Theme.TextWidth))
            .WithRibbon(Tone.Purple)
            .WithButtons(_ok = Button("Ok", Loc("ok"), OnClickOk));

    protected override void OnCreated()
    {
        base.OnCreated();
        _input.Changed.Listen(this, OnInputFieldValueChanged);
        _input.Submitted.Listen(this, OnClickOk);
    }

    // An empty field needs no word: the greyed button says enough.
    private void OnInputFieldValueChanged()
    {
        var problem = _input.Text == "" ? null : NicknameRules.Problem(_input.Text);
        _problem.Text = problem is null ? "" : Loc(problem);
        _ok.Interactable(HasName);
    }

    private void OnClickOk()
    {
        // The field's Submitted event also leads here and does not pass through the button, so the
        // name is checked again.
        if (!HasName)
            return;

        // Problem judged the name after Taken had cleaned it, so the same cleaned form is what
        // gets stored.
        Services.Get<IWorldChefService>().SetPlayerNickname(NicknameRules.Taken(_input.Text));
        Services.Analytics.SendEvent("nickname_entered");
        HandCloseActionTo<WorldChefTutorialView>().Enable();
        Disable();
        // A later state is left alone, so entering a name cannot set the introduction back.
        if (Services.Progress.WorldChefData is { WorldChefState: WorldChefState.Nickname } data)
            data.WorldChefState = WorldChefState.Info;
        Services.Save();
    }
}
