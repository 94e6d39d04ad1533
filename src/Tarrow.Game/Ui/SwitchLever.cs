namespace Tarrow.Ui;

/// <summary>
/// The lever of an on/off switch. It reads the state it stands for each time its screen shows, so a change made on another
/// screen is seen here before the next click flips it.
/// </summary>
public sealed class SwitchLever(Func<bool> read) : Picture(Look(read()))
{
    /// <summary>Flips the state and shows the new one.</summary>
    public void Flip(Action<bool> write)
    {
        write(!read());
        Refresh();
    }

    public void Refresh() => Key = Look(read());

    protected override void OnShown()
    {
        base.OnShown();
        Refresh();
    }

    private static string Look(bool on) => $"Settings/Switch#{(on ? "on" : "off")}";
}
