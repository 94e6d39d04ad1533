namespace Tarrow.Engine;

/// <summary>The local date and time. It can jump either way, between runs and within one.</summary>
public static class Calendar
{
    public static DateTime Now => App.Host.Clock();

    public static DateTime Today => Now.Date;
}
