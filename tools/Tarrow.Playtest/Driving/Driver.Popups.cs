namespace Tarrow.Playtest;

public sealed partial class Driver
{
    /// <summary>How long a popup is given to show its close button, and then to go.</summary>
    private const double PopupSeconds = 2;

    /// <summary>The chain never opens this many popups in a row.</summary>
    private const int MostPopups = 40;

    /// <summary>The frontmost popup, if one is shown.</summary>
    public View? TopPopup => Shown<View>().FindLast(view => view.Role == ViewRole.Popup);

    /// <summary>
    /// Waits for a popup and closes the frontmost as a player would: by its close button, or by Escape where it has none.
    /// </summary>
    public Driver ClosePopup(double seconds = Patience)
    {
        if (!TryWaitUntil(() => TopPopup is not null, seconds))
            throw Failure($"Waited {seconds} s in vain for a popup to close.");

        return Close(TopPopup!);
    }

    /// <summary>Closes popups, frontmost first, until no other comes within half a second.</summary>
    public Driver CloseAllPopups()
    {
        for (var closed = 0; TryWaitUntil(() => TopPopup is not null, 0.5); closed++)
        {
            if (closed == MostPopups)
                throw Failure("The popups never end.");
            Close(TopPopup!);
        }

        return this;
    }

    private Driver Close(View popup)
    {
        // Prizes flying to their counters, after a purchase, cover the popup for a while: it is given the patience of a
        // click to take clicks again before its close button is looked for.
        TryWaitUntil(() => !ButtonView.IsAnyBusy && Targets.Any(target => target.IsWithin(popup)), Patience);
        Node? button = null;
        if (TryWaitUntil(() => (button = CloseButton(popup)) is not null, PopupSeconds))
            Click(button!);
        else
            Press(Key.Escape);
        return TryWaitUntil(() => !popup.IsShown || popup.IsDoomed, PopupSeconds)
            ? this
            : throw Failure($"{popup.Name} has no close button and stays on Escape: it wants an answer.");
    }

    private Node? CloseButton(View popup) =>
        ButtonView.IsAnyBusy ? null : Targets.LastOrDefault(target => target.Name == "Close" && target.IsWithin(popup));
}
