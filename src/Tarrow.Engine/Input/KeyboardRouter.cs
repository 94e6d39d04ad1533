namespace Tarrow.Engine;

/// <summary>Gives typing to the frontmost text field that the player can reach, and keys to it or to a shortcut.</summary>
public sealed class KeyboardRouter(Stage stage, PointerRouter pointer)
{
    public void Type(string text) => Log.Guard(() => Reachable<ITypingTarget>().FirstOrDefault()?.OnTyped(text));

    public void Press(Key key) => Log.Guard(() =>
    {
        if (Reachable<ITypingTarget>().FirstOrDefault()?.OnKey(key) == true)
            return;
        if (Reachable<IShortcutTarget>().FirstOrDefault(target => target.Shortcut == key) is not { } shortcut)
            return;

        pointer.Cancel();
        shortcut.OnPointerDown();
        shortcut.OnPointerClick();
    });

    private IEnumerable<T> Reachable<T>() where T : class =>
        stage.Descendants().Reverse()
            .Where(node => node is T && node.IsShown && stage.NodeAt(node.WorldBounds.Center)?.IsWithin(node) == true)
            .Cast<T>();
}
