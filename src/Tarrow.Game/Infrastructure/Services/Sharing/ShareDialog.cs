/*
 * Ask stores a callback and shows the dialog; the copy button, the cancel button and closing all
 * end in Answer, which hides the view and hands the result to that callback. Copying is a routine,
 * so it can wait out a stalled share service without blocking the frame.
 */
namespace Tarrow.Infrastructure;

public enum ShareResult { Shared, Cancelled, Failed }

/// <summary>Sharing on the desktop: it puts a line about the game on the clipboard.</summary>
public sealed class ShareDialog() : View(ViewRole.Outside)
{
    private Action<ShareResult>? _answer;
    private TextButton _copy = null!;

    private static string Line => "shareLine".Localized(TextStyle.AsItIsNow);

    private static ServiceHealth Health => App.Outside[OutsideService.Share];

    public void Ask(Action<ShareResult> answer)
    {
        _answer = answer;
        // Copy turns the button off and leaves it off, so each request turns it on again. The
        // field is filled by Build, which must have run by now.
        _copy.Interactable(true);
        ShowOnTop();
    }

    protected override Node Build() =>
        Dialog(Loc("share"), onClose: () => Answer(ShareResult.Cancelled),
                Panel(Row(Icon("Services/Share", 240), Body(Line).Within(480, 200).Aligned(Align.Left)).Spaced(24)),
                Note(Loc("shareHint")))
            .WithRibbon(Tone.Blue)
            .WithButtons(
                Button("Cancel", Loc("cancel"), () => Answer(ShareResult.Cancelled), Tone.Blue),
                _copy = Button("Copy", Loc("copy"), () => this.StartRoutine(Copy())));

    private IEnumerable<Wait> Copy()
    {
        _copy.Interactable(false);
        yield return Wait.Until(() => Health != ServiceHealth.Stall);
        if (Health == ServiceHealth.Ok)
            App.Host.CopyToClipboard(Line);
        // Past the wait, Ok means the line was copied; any other health answers Failed with the
        // clipboard untouched.
        Answer(Health == ServiceHealth.Ok ? ShareResult.Shared : ShareResult.Failed);
    }

    private void Answer(ShareResult result)
    {
        Hide();
        _answer?.Invoke(result);
    }
}
