using System.Text.Json;

namespace Tarrow.GameData;

public interface IRemoteConfigSource
{
    /// <summary>Answers on a later frame with the values by key, or with none when it fails. It may never answer.</summary>
    void Fetch(Action<IReadOnlyDictionary<string, string>?> answer);
}

/// <summary>The desktop's remote config: a shipped file.</summary>
public sealed class RemoteConfigSource : IRemoteConfigSource
{
    public const string Path = "remote-config.json";

    /// <summary>The newest released version; empty when the source names none.</summary>
    public static string LatestVersion => Read()?.GetValueOrDefault("LatestAndroidVersion") ?? "";

    public void Fetch(Action<IReadOnlyDictionary<string, string>?> answer)
    {
        var health = App.Outside[OutsideService.RemoteConfig];
        if (health != ServiceHealth.Stall)
            App.Stage.After(Wait.Frame, () => answer(health == ServiceHealth.Ok ? Read() : null));
    }

    private static Dictionary<string, string>? Read()
    {
        try
        {
            var values = new Dictionary<string, string>(Values(Content.Library));
            foreach (var (key, value) in App.Outside.RemoteValues)
                values[key] = value;
            return values;
        }
        catch (ContentException fault)
        {
            Log.Error(fault.Message);
            return null;
        }
    }

    /// <summary>The shipped file's values, before the outside ones are laid over them.</summary>
    public static IReadOnlyDictionary<string, string> Values(ContentLibrary content) => content.Load(Path, Parse);

    private static Dictionary<string, string> Parse(string json)
    {
        using var document = JsonDocument.Parse(json);
        return document.RootElement.EnumerateObject().ToDictionary(member => member.Name, member => member.Value.ToString());
    }
}
