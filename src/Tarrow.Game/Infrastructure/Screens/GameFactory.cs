namespace Tarrow.Infrastructure;

public interface IViewService : IService
{
    /// <summary>The template of a screen: each call of it makes a fresh one.</summary>
    Func<T> LoadView<T>() where T : View, new();
}

public interface IGameFactory : IService
{
    /// <summary>Puts a new screen on the stage, as visible as its template is.</summary>
    T CreateView<T>() where T : View, new();
}

public sealed class ViewService(IComponentService componentService) : IViewService
{
    public Func<T> LoadView<T>() where T : View, new() => componentService.ResourcesLoad<T>();
}

public sealed class GameFactory(IViewService viewService) : IGameFactory
{
    public T CreateView<T>() where T : View, new() => App.Stage.Add(viewService.LoadView<T>()());
}
