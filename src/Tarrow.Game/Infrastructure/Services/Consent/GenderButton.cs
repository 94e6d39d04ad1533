/*
 * Draws one gender card; a click only reports the card's gender to the callback, and the mark
 * changes when the owner calls Active.
 */
namespace Tarrow.Infrastructure;

public sealed class GenderButton : ButtonView
{
    private readonly Gender _gender;
    private readonly Box _plate;
    private readonly Picture _check;

    public GenderButton(Gender gender, Action<Gender> onClick) : base(Stack(300, 330))
    {
        _gender = gender;
        Face.AddRange(
            _plate = Plate(Theme.Blue).Filling(),
            Picture($"Services/{gender}").At(0, -34),
            Heading(Loc($"gender{gender}")).Within(260).At(0, 118),
            _check = Icon("Icons/Check", 92).Pinned(Align.TopRight, -16, 16).Hidden());
        this.Does($"{gender}", () => onClick(gender));
    }

    /// <summary>
    /// The owner passes the same choice to all its buttons; the one that matches turns gold with a
    /// check mark, and the others go back to blue.
    /// </summary>
    public void Active(Gender chosen)
    {
        _check.Visible = chosen == _gender;
        _plate.Fill = chosen == _gender ? Theme.Gold : Theme.Blue;
    }
}
