namespace Tarrow.Infrastructure;

/// <summary>
/// The base of every screen, popup and display. It fills the stage and starts hidden. <see cref="Enable"/> and
/// <see cref="Disable"/> are not virtual: a screen declares its own forms, and callers choose which one they mean.
/// </summary>
public abstract partial class View : ActivityController
{
    private Node? _previousSceneObject;
    private int _reportedShowing = -1;
    private bool _isReportDue;

    protected View(ViewRole role)
    {
        Role = role;
        Order = role.Order;
        FillMargin = Vector2.Zero;
        Visible = false;
    }

    public ViewRole Role { get; }

    public ViewType Type => Role.Type;

    /// <summary>Set by a screen that hands control on, so that closing it returns to nothing.</summary>
    public bool IsSkipPreviousView { get; set; }

    public View? GetPreviousView { get; private set; }

    public Action? GetDisableAction { get; private set; }

    /// <summary>Shows this view in front of its layer, and hides the other visible views of its type.</summary>
    public void Enable()
    {
        ShowOnTop();
        AllView.Container.DisableAllViewExceptOne(this);
    }

    /// <summary>Shows this view in front of its layer, and leaves whatever is behind it as it is.</summary>
    public void ShowOnTop()
    {
        BringToFront();
        Show();
        ReportShowing();
    }

    /// <summary>Hides this view, shows what it was opened from, and runs its close action once.</summary>
    public void Disable()
    {
        AudioManager.Instance.PlaySoundCloseScreen();
        Hide();
        if (!IsSkipPreviousView)
            ReturnToPrevious();

        var action = GetDisableAction;
        GetDisableAction = null;
        action?.Invoke();
    }

    public void SetPreviousView<T>() where T : View, new() => GetPreviousView = AllView.Container.Single<T>();

    public void SetPreviousView(View? view) => GetPreviousView = view;

    public void SetPreviousSceneObject(Node? sceneObject) => _previousSceneObject = sceneObject;

    /// <summary>Takes the return target out of this view, to hand it to the next one.</summary>
    public Node? GetPreviousObject()
    {
        var target = _previousSceneObject ?? GetPreviousView;
        DisposePreviousViews();
        return target;
    }

    public bool IsPreviousObjectExists() => GetPreviousView is { IsAlive: true } || _previousSceneObject is { IsAlive: true };

    public void DisposePreviousViews() => (GetPreviousView, _previousSceneObject) = (null, null);

    public void SetDisableAction(Action? action) => GetDisableAction = action;

    /// <summary>Moves the view to another of the <see cref="Layers"/>.</summary>
    public void SetNewOrderLayer(int layer) => Order = layer;

    /// <summary>Leaves this view's close action, if it has one, to the view that follows it.</summary>
    protected T HandCloseActionTo<T>() where T : View, new()
    {
        var next = AllView.Container.Single<T>();
        (next.GetDisableAction, GetDisableAction) = (GetDisableAction ?? next.GetDisableAction, null);
        return next;
    }

    /// <summary>Declares the screen. It runs once, when the view is created.</summary>
    protected abstract Node Build();

    protected override void OnCreated()
    {
        base.OnCreated();
        Add(Build());
    }

    /// <summary>
    /// A view counts as seen once for each showing, and only if it is up at the end of the frame that showed it:
    /// one shown again while it is up, or shown and closed at once, is not reported again.
    /// </summary>
    private void ReportShowing()
    {
        if (_isReportDue)
            return;

        _isReportDue = true;
        App.Stage.StartRoutine(ReportAtFrameEnd());
    }

    private IEnumerable<Wait> ReportAtFrameEnd()
    {
        yield return Wait.EndOfFrame;
        _isReportDue = false;
        if (!IsShown || _reportedShowing == TimesHidden)
            yield break;

        _reportedShowing = TimesHidden;
        Services.Analytics.SendEvent("screenShow", ("screenName", Name));
    }

    private void ReturnToPrevious()
    {
        if (GetPreviousView is { IsAlive: true } view)
        {
            GetPreviousView = null;
            view.Show();
        }

        var sceneObject = _previousSceneObject;
        _previousSceneObject = null;
        sceneObject?.Show();
    }
}
