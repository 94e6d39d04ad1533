using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tarrow.Infrastructure;

/// <summary>An offer's daily ration of videos, saved as the videos left and the start of the day that they belong to.</summary>
public static class VideoWindow
{
    public const int Videos = 3;

    private static readonly TimeSpan Length = TimeSpan.FromHours(24);

    /// <summary>Opens a new window, with all its videos, if the last one is over.</summary>
    public static void Renew(ref DateTime start, ref int videosLeft)
    {
        if (!Waits.IsOverSince(ref start, Length))
            return;

        (start, videosLeft) = (Calendar.Now, Videos);
        Services.Save();
    }

    /// <summary>Reads a damaged start as a window long over, where other damaged dates count as now.</summary>
    internal sealed class StartConverter : JsonConverter<DateTime>
    {
        public override DateTime Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            DataExtensions.TryParseDate(reader.GetString(), out var start) ? start : DataExtensions.Never;

        public override void Write(Utf8JsonWriter writer, DateTime value, JsonSerializerOptions options) =>
            writer.WriteStringValue(value.ToDateText());
    }
}
