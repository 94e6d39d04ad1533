using System.Text.Json.Serialization;

namespace Tarrow.Infrastructure;

/// <summary>When things last happened. A date left at its default is <see cref="DataExtensions.Never"/>.</summary>
public sealed class DateData
{
    /// <summary>
    /// The latest time that the game's clock showed, so that the next run carries on from it even when the system clock
    /// has been set back in between.
    /// </summary>
    public DateTime LatestSeen;

    /// <summary>When the lives clock was last brought up to date.</summary>
    public DateTime RemainsLastSec;
    public DateTime LastSession;
    public DateTime JoinDate = Calendar.Now;
    public DateTime PreviousSessionStartTime;
    public DateTime PreviousSessionFinishTime;
    public DateTime DateEndBoughtMaxEnergy;
    [JsonConverter(typeof(VideoWindow.StartConverter))] public DateTime UncompletedGoalAds;
    [JsonConverter(typeof(VideoWindow.StartConverter))] public DateTime MissingLifeAds;
    [JsonConverter(typeof(VideoWindow.StartConverter))] public DateTime VisitorsAds;
    [JsonConverter(typeof(VideoWindow.StartConverter))] public DateTime TimeAds;
    public DateTime LastSharingFB;
    public DateTime LastShowAdsInMainMap;
    public DateTime LastShowInterstitial;

    public int PlayingDay => (Calendar.Now - JoinDate).Days;
}
