namespace Tarrow.Infrastructure;

/// <summary>
/// Makes any node a button of that node's size. One button in the whole game can be pressed at a time,
/// and its handlers run once it has sprung back.
/// </summary>
public class ButtonView : ActivityController, IShortcutTarget, IHoverTarget, IClickedTutorialObj
{
    private const string PressClip = "OnClickedDown";
    private const string ReleaseClip = "OnClickedUp";
    private const float ClipSeconds = 0.1f;
    private const float TutorialPressSeconds = 0.15f;
    private const float PressedScale = 0.92f;
    private const float HoverScale = 1.04f;

    private static readonly RunLocal<(State State, ButtonView? Button)> Press = new();

    private readonly Node _squash;
    private readonly Node _hover;
    private readonly Animator _animator;

    public ButtonView(Node face)
    {
        CatchesPointer = true;
        Face = face;
        _squash = new Node(face);
        _hover = Add(new Node(_squash));
        _animator = new Animator(this,
            new Clip(PressClip, ClipSeconds / 2, t => _squash.Scale = new Vector2(float.Lerp(0.96f, PressedScale, t))),
            new Clip(
                ReleaseClip, ClipSeconds, t => _squash.Scale = new Vector2(float.Lerp(PressedScale, 1, Ease.OutBack.At(t)))));
    }

    private enum State { None, Enter, Clicked }

    /// <summary>Some button is pressed or springing back, so every other one is deaf.</summary>
    public static bool IsAnyBusy => Press.Value.State != State.None;

    public Signal OnClickComplete { get; } = new();

    public Node Face { get; }

    public Key Shortcut { get; set; }

    public bool IsInteractable { get; private set; } = true;

    private bool IsPressed => Press.Value == (State.Enter, this);

    public void Interactable(bool value)
    {
        IsInteractable = value;
        ShowAvailability();
    }

    public virtual void OnPointerDown()
    {
        if (IsAnyBusy || !IsInteractable)
            return;

        Press.Value = (State.Enter, this);
        _animator.Play(PressClip);
    }

    public virtual void OnPointerExit()
    {
        if (!IsPressed)
            return;

        Press.Value = default;
        _animator.Play(ReleaseClip);
    }

    public virtual void OnPointerClick()
    {
        if (!IsPressed)
            return;

        Press.Value = (State.Clicked, this);
        _animator.Play(ReleaseClip);
        // The stage owns the routine, so that the press ends whatever becomes of the button.
        App.Stage.StartRoutine(CompleteClick());
        AudioManager.Instance.PlaySoundButtonClick();
    }

    public virtual void ClickedTutorialObj()
    {
        OnPointerDown();
        App.Stage.After(TutorialPressSeconds, OnPointerClick);
    }

    /// <summary>The screen that a press opens, which is made ready while the pointer rests on the button.</summary>
    public Func<Node?>? Opens { get; set; }

    public void OnHover(bool isOver)
    {
        _hover.ScaleTo(isOver && IsInteractable ? HoverScale : 1, 0.08);
        if (Opens?.Invoke() is { } screen && (isOver ? IsInteractable : App.Stage.Ahead == screen))
            App.Stage.Ahead = isOver ? screen : null;
    }

    protected virtual void ShowAvailability() => _hover.Alpha = IsInteractable ? 1 : 0.5f;

    protected override void Arrange() => Size = _hover.Size = _squash.Size = Face.Size;

    protected override void OnHidden()
    {
        _animator.Stop();
        _squash.Scale = Vector2.One;
    }

    private IEnumerable<Wait> CompleteClick()
    {
        var latest = Time.Real + 2 * ClipSeconds;
        yield return Wait.Until(() => !_animator.IsPlaying || Time.Real >= latest);
        try
        {
            // A button that went away in the meantime belongs to a state of the game that is over.
            if (IsShown && !IsDoomed)
                OnClickComplete.Raise();
        }
        finally
        {
            Press.Value = default;
        }
    }
}
