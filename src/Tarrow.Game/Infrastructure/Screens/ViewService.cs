namespace Tarrow.Infrastructure;

public interface IViewService : IService
{
    /// <summary>The template of a screen: each call of it makes a fresh one.</summary>
    Func<T> LoadView<T>() where T : View, new();
}

public sealed class ViewService(IComponentService componentService) : IViewService
{
    public Func<T> LoadView<T>() where T : View, new() => componentService.ResourcesLoad<T>();
}
