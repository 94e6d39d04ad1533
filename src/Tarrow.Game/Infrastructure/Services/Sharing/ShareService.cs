/*
 * Runs a share through ShareDialog and turns its answer into callbacks, a log line and one
 * analytics event. A successful main share also stamps LastSharingFB, from which
 * IsMainShareAvailable counts the wait.
 */
namespace Tarrow.Infrastructure;

public sealed class ShareService(IPersistentProgressService progress, IEventService analytics) : IShareService
{
    private const int DaysBetweenMainShares = 7;

    public Signal MainShareDone { get; } = new();

    /// <summary>
    /// Reading this also writes: the result of Waits.Started is stored back before the subtraction.
    /// The comparison is strict, so exactly 7.0 days is still too soon and 7.01 is enough.
    /// </summary>
    public bool IsMainShareAvailable =>
        progress.PlayerProgress.ProgressData.IsSharingEnabled
        && (Calendar.Now - (Dates.LastSharingFB = Waits.Started(Dates.LastSharingFB))).TotalDays > DaysBetweenMainShares;

    private DateData Dates => progress.PlayerProgress.DateData;

    public void Share(string sourceShare, Action positiveResultAction, Action? disableAction, bool isMainShare) =>
        ViewOf<ShareDialog>().Ask(result =>
        {
            bool isShared = result == ShareResult.Shared;
            Log.Info(isShared ? "ShareLink success!" : $"ShareLink Error: {result}");
            if (isShared)
            {
                positiveResultAction();
                if (isMainShare)
                    RestMainShare();
            }

            disableAction?.Invoke();
            // Cancelled and Failed both go out as "no"; the log line is what tells them apart.
            analytics.SendEvent("share_on_fb", ("success", isShared ? "yes" : "no"), ("placement", sourceShare));
        });

    private void RestMainShare()
    {
        progress.PlayerProgress.DateData.LastSharingFB = Calendar.Now;
        Services.Save();
        // Raised after the date is set, so listeners find the new wait already begun.
        MainShareDone.Raise();
    }
}
