using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Tarrow.Infrastructure;

public interface IComponentService : IService
{
    /// <summary>Reads content/<paramref name="path"/>.json. The result is shared, so nobody may change it.</summary>
    T LoadDataAsset<T>(string path, JsonTypeInfo<T> shape) where T : class;

    void AddOnApplicationPauseListener(Action<bool> listener);

    /// <summary>The template of a component. Components are declared in code, so a template is a constructor.</summary>
    Func<T> ResourcesLoad<T>() where T : ActivityController, new();
}

public sealed class ComponentService(ComponentProvider provider) : IComponentService
{
    public T LoadDataAsset<T>(string path, JsonTypeInfo<T> shape) where T : class =>
        Content.Load(
            $"{path}.json", json => JsonSerializer.Deserialize(json, shape) ?? throw new JsonException("The file is empty."));

    public void AddOnApplicationPauseListener(Action<bool> listener) => provider.AddOnApplicationPauseListener(listener);

    public Func<T> ResourcesLoad<T>() where T : ActivityController, new() => static () => new T();
}
