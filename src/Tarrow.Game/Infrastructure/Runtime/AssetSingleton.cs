namespace Tarrow.Infrastructure;

/// <summary>A data asset of which a run has one, loaded when it is first read.</summary>
public abstract class AssetSingleton<T> where T : AssetSingleton<T>, new()
{
    private static readonly RunLocal<T> CachedInstance = new(Load);

    public static T Instance => CachedInstance.Value;

    /// <summary>Fills the new instance from the content. False means that its file is missing, and leaves the defaults.</summary>
    protected virtual bool TryLoad() => true;

    private static T Load()
    {
        var asset = new T();
        if (!asset.TryLoad())
            Log.Warning($"No instance of {typeof(T).Name} found, using default values");
        return asset;
    }
}
