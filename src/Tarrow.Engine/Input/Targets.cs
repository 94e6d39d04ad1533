namespace Tarrow.Engine;

// The pointer lands on the frontmost node that catches it. Each kind of event then goes to that node,
// or to its nearest ancestor, that implements the matching interface.

public interface IPressTarget
{
    void OnPointerDown();

    /// <summary>The press ended without a click: the pointer left, a drag began, or the target was hidden.</summary>
    void OnPointerExit()
    {
    }

    /// <summary>The pointer was released over the target it pressed.</summary>
    void OnPointerClick()
    {
    }
}

public interface IHoverTarget
{
    void OnHover(bool isOver);
}

/// <summary>Points are on the stage.</summary>
public interface IDragTarget
{
    /// <summary>While false, a press inside the target stays a press however far it moves.</summary>
    bool CanDrag => true;

    void OnDrag(Vector2 from, Vector2 to);

    void OnDragEnd()
    {
    }
}

public interface IWheelTarget
{
    /// <param name="notches">Positive towards the end of a list.</param>
    void OnWheel(float notches);
}

public enum Key { None, Escape, Enter, Backspace }

/// <summary>A press target that a key clicks, whenever the pointer could reach it too.</summary>
public interface IShortcutTarget : IPressTarget
{
    Key Shortcut { get; }
}

public interface ITypingTarget
{
    void OnTyped(string text);

    /// <returns>Whether the key was used.</returns>
    bool OnKey(Key key);
}
