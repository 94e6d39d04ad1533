namespace Tarrow.Levels;

/// <summary>A level's goal or its rule, on an order ticket that hangs from the rail.</summary>
internal sealed class GoalTicket : Picture
{
    private readonly Picture _icon = Icon(null, 104);
    private readonly Label _amount = new("", Theme.TitleFont.Sized(68));
    private readonly Label _advice = new("", Theme.NoteFont.Sized(23));

    public GoalTicket(string heading, float phase) : base("Popups/Ticket")
    {
        AddRange(
            new Label(heading, Theme.NoteFont.Sized(22)).Within(280).At(0, -82),
            Row(_icon, _amount.Within(190)).Spaced(12).At(0, -18),
            _advice.Within(310, 66).At(0, 75));
        Pivot = Align.Top;
        this.Swaying(1.2f, 3.4f, phase);
    }

    /// <param name="subject">A goal or a rule, by the name that its picture and its advice share.</param>
    public void Write(Enum subject, int? amount = null)
    {
        _icon.Key = $"Goals/{subject}";
        _advice.Text = Loc($"help{subject}");
        (_amount.Text, _amount.Visible) = ($"{amount}", amount is not null);
    }
}
