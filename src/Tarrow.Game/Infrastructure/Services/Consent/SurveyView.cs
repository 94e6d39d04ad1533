/*
 * Collects two answers and saves them in the player's profile. Choose and ReadAge each store one
 * answer and then call CheckButtonState, which decides whether the accept and close buttons work.
 * Both buttons lead to Accept, which writes the answers, saves and closes.
 */
namespace Tarrow.Infrastructure;

/// <summary>Asks for age and gender. Both of its buttons accept, and neither works before both answers are given.</summary>
public sealed class SurveyView() : View(ViewRole.Consent)
{
    private const int YoungestAge = 13;
    private const int OldestAge = 99;

    private GenderButton[] _genders = [];
    private TextField _ageField = null!;
    private TextButton _accept = null!;
    private Dialog _dialog = null!;
    private Gender _gender;
    private int _age;

    protected override Node Build()
    {
        _genders = [new GenderButton(Gender.Female, Choose), new GenderButton(Gender.Male, Choose)];
        _ageField = new TextField(220) { MaxLength = 3, Name = "Age" };
        _ageField.Changed.Listen(ReadAge);
        _dialog = Dialog(Loc("surveyTitle"), onClose: Accept,
                Row(_genders).Spaced(48),
                Card(Row(Body(Loc("surveyAge")).Within(440, 90), _ageField).Spaced(24)))
            .WithButtons(_accept = Button("Accept", Loc("accept"), Accept).Sized(400));
        // Runs last because it needs both _accept and _dialog. On a fresh view the age is 0, so
        // the buttons start disabled.
        CheckButtonState();
        return _dialog;
    }

    private void Choose(Gender gender)
    {
        _gender = gender;
        foreach (var button in _genders)
            button.Active(gender);
        CheckButtonState();
    }

    private void ReadAge()
    {
        // Text that is no whole number counts as 0. An age of 120 is cut to 99 and written back,
        // while one under 13 stays in the field, since typing 25 passes through 2.
        _age = int.TryParse(_ageField.Text, out int age) ? age : 0;
        if (_age > OldestAge)
            (_age, _ageField.Text) = (OldestAge, $"{OldestAge}");
        CheckButtonState();
    }

    private void CheckButtonState()
    {
        bool isAnswered = _age >= YoungestAge && _gender != Gender.None;
        _accept.Interactable(isAnswered);
        _dialog.Close!.Interactable(isAnswered);
    }

    private void Accept()
    {
        var profile = Services.Progress.PrivacyPolicyData;
        (profile.AcceptAge, profile.Age, profile.Gender) = (true, _age, _gender);
        Services.Save();
        Disable();
    }
}
