namespace Tarrow.Infrastructure;

/// <summary>
/// The one way by which the save's readers report a value that they mend or pass over: it is named in a warning, and the
/// host is told of it, so that a play-test can fail on a save that the game wrote itself and then had to mend.
/// </summary>
public static class SaveMends
{
    private static readonly RunLocal<bool> Writing = new();

    /// <summary>Mends the model just before it is written: whatever is mended then, the game made itself.</summary>
    public static void BeforeWrite(Action mend)
    {
        Writing.Value = true;
        try
        {
            mend();
        }
        finally
        {
            Writing.Value = false;
        }
    }

    /// <param name="field">The field or key, by its path in the save.</param>
    /// <param name="value">What it held, as the warning quotes it.</param>
    /// <param name="message">The whole warning.</param>
    public static void Report(string field, string value, string message)
    {
        Log.Warning(message);
        AppRun.Current.Host.OnSaveMended(new SaveMend(field, value, message, Writing.Value));
    }
}
