namespace Tarrow.Infrastructure;

/// <summary>The screen registry: each screen is made once, hidden, at its first use, and kept.</summary>
public sealed class AllView
{
    private static readonly RunLocal<AllView> Instance = new(() => new AllView());

    private readonly List<View> _availableViews = [];
    private readonly Dictionary<Type, View> _slots = [];

    public static AllView Container => Instance.Value;

    /// <summary>The screen of this type. Reading a screen never shows it.</summary>
    public TView Single<TView>() where TView : View, new()
    {
        if (Existing<TView>() is { } existing)
            return existing;

        var view = AllServices.Container.Single<IGameFactory>().CreateView<TView>();
        RegisterSingle(view);
        return view;
    }

    /// <summary>The screen of this type if it has been made, for callers that need not make it just to look at it.</summary>
    public TView? Existing<TView>() where TView : View =>
        _slots.GetValueOrDefault(typeof(TView)) is TView { IsDoomed: false } view ? view : null;

    public bool IsShown<TView>() where TView : View => Existing<TView>()?.IsShown == true;

    public void RegisterSingle<TView>(TView view) where TView : View
    {
        view.Hide();
        _availableViews.RemoveAll(listed => listed.IsDoomed || listed == view);
        _availableViews.Add(view);
        _slots[typeof(TView)] = view;
    }

    public void DisposeSingle<TView>() where TView : View
    {
        if (!_slots.Remove(typeof(TView), out var view))
            return;

        _availableViews.Remove(view);
        view.Destroy();
    }

    public void DisposeAllView()
    {
        _availableViews.ForEach(view => view.Destroy());
        _availableViews.Clear();
    }

    /// <summary>Hides the other visible screens of the view's type, without their close actions. The tutorial stays.</summary>
    public void DisableAllViewExceptOne(View view)
    {
        var rivals = _availableViews.FindAll(other =>
            other != view && other.Type == view.Type && other is { IsShown: true, IsActive: true }
                && other.Role != ViewRole.Tutorial);
        rivals.ForEach(rival => rival.Hide());
    }
}
