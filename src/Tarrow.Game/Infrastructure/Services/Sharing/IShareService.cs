namespace Tarrow.Infrastructure;

public interface IShareService : IService
{
    /// <summary>
    /// Opens the share dialog. A success runs <paramref name="positiveResultAction"/>, which pays the gems;
    /// <paramref name="disableAction"/> runs whatever the result.
    /// </summary>
    void Share(int gemsReward, string sourceShare, Action positiveResultAction, Action? disableAction = null,
        bool isMainShare = false);
}
