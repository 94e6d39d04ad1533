namespace Tarrow.Infrastructure;

public interface IShareService : IService
{
    /// <summary>Whether the city offers its share, which it does once a week.</summary>
    bool IsMainShareAvailable { get; }

    Signal MainShareDone { get; }

    /// <summary>
    /// Opens the share dialog. A success runs <paramref name="positiveResultAction"/>, which pays the gems and reports
    /// them; <paramref name="disableAction"/> runs whatever the result.
    /// </summary>
    void Share(string sourceShare, Action positiveResultAction, Action? disableAction = null,
        bool isMainShare = false);
}
