namespace Tarrow.Infrastructure;

public interface IGameFactory : IService
{
    /// <summary>Puts a new screen on the stage, as visible as its template is.</summary>
    T CreateView<T>() where T : View, new();
}

public sealed class GameFactory(IViewService viewService) : IGameFactory
{
    public T CreateView<T>() where T : View, new() => App.Stage.Add(viewService.LoadView<T>()());
}
