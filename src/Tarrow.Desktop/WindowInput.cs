/*
 * Polls the window once a pass and tells the run only what has changed: pause and focus first,
 * then mouse, then keys. While the run is paused, mouse and keys are not delivered. Fields
 * remember what the run was last told, so that changes can be recognised.
 */
using Raylib_cs;

namespace Tarrow.Desktop;

/// <summary>Hands the window's mouse, keyboard and state to a run. F11 and Alt+Enter belong to the window itself.</summary>
internal sealed class WindowInput(AppRun run, GameWindow window)
{
    /// <summary>Some desktops take the focus away for a moment while a window changes its frame.</summary>
    private const long FrameChangeMs = 500;

    /// <summary>
    /// Null where no queue is watched; the button is then polled once a frame.
    /// </summary>
    private readonly Queue<ButtonChange>? _exactChanges = OperatingSystem.IsLinux() ? X11.WatchLeftButton() : null;
    private Vector2 _mouse = Raylib.GetMousePosition();
    private bool _isFocused = true;
    private bool _showsHand;
    /// <summary>
    /// In milliseconds of the system's tick count; until then a change of focus is held back.
    /// </summary>
    private long _settledAt;

    public void Deliver(Viewport viewport)
    {
        run.SetPaused(Raylib.IsWindowMinimized());
        // If the focus is back when the wait ends, the two agree again and the run never hears of
        // the loss.
        if (_isFocused != Raylib.IsWindowFocused() && Environment.TickCount64 >= _settledAt)
            run.SetFocused(_isFocused = !_isFocused);
        if (run.IsPaused)
        {
            // Clicks made while paused are dropped, or they would all land on the first pass after
            // it.
            _exactChanges?.Clear();
            return;
        }

        DeliverMouse(viewport);
        DeliverKeys();
    }

    private void DeliverMouse(Viewport viewport)
    {
        var mouse = Raylib.GetMousePosition();
        if (_exactChanges is not null)
        {
            // Several changes can queue up within one frame; each is delivered in order at its own
            // pixel, so a quick click keeps both its press and its release.
            while (_exactChanges.TryDequeue(out var change))
                Deliver(change, viewport);
        }
        else if (Raylib.IsMouseButtonPressed(MouseButton.Left) || Raylib.IsMouseButtonReleased(MouseButton.Left))
        {
            Deliver(new ButtonChange(mouse, Raylib.IsMouseButtonDown(MouseButton.Left)), viewport);
        }

        // Comes after the button changes, so the pointer ends the frame where the mouse is now.
        if (mouse != _mouse)
            run.Pointer.Move(viewport.ToStage(_mouse = mouse));
        if (Raylib.GetMouseWheelMove() is not 0 and var notches)
            run.Pointer.Wheel(-notches);
        if (_showsHand != run.Pointer.IsOverPressable)
            Raylib.SetMouseCursor((_showsHand = !_showsHand) ? MouseCursor.PointingHand : MouseCursor.Default);
    }

    private void Deliver(ButtonChange change, Viewport viewport)
    {
        // The pointer moves first, so that the press or release acts on what lies under that
        // pixel.
        run.Pointer.Move(viewport.ToStage(change.Pixel));
        if (change.IsDown)
            run.Pointer.Down();
        else
            run.Pointer.Up();
    }

    private void DeliverKeys()
    {
        // A character is a whole code point, and one above 65535 becomes a string of two chars.
        while (Raylib.GetCharPressed() is not 0 and var character)
            run.Keyboard.Type(char.ConvertFromUtf32(character));
        // Covers a held key's repeats; its first press comes from the queue below.
        if (Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace))
            run.Keyboard.Press(Key.Backspace);
        // A quick Alt+Enter can let Alt go within the frame that sees the Enter, or within the one that sees the Alt.
        var isAltDown = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt)
            || Raylib.IsKeyReleased(KeyboardKey.LeftAlt) || Raylib.IsKeyReleased(KeyboardKey.RightAlt);
        while ((KeyboardKey)Raylib.GetKeyPressed() is not KeyboardKey.Null and var pressed)
        {
            if (pressed is KeyboardKey.LeftAlt or KeyboardKey.RightAlt)
                isAltDown = true;
            else if (pressed is KeyboardKey.F11 || (isAltDown && pressed is KeyboardKey.Enter or KeyboardKey.KpEnter))
                ToggleFullScreen();
            else if (KeyOf(pressed) is { } key)
                run.Keyboard.Press(key);
        }
    }

    private void ToggleFullScreen()
    {
        window.ToggleFullScreen();
        _settledAt = Environment.TickCount64 + FrameChangeMs;
    }

    /// <summary>
    /// Null for keys that the run does not take as presses; text arrives as characters instead.
    /// </summary>
    private static Key? KeyOf(KeyboardKey key) => key switch
    {
        KeyboardKey.Escape => Key.Escape,
        KeyboardKey.Enter or KeyboardKey.KpEnter => Key.Enter,
        KeyboardKey.Backspace => Key.Backspace,
        _ => null,
    };
}

/// <summary>
/// The place is in window pixels, not yet in the stage's coordinates.
/// </summary>
internal readonly record struct ButtonChange(Vector2 Pixel, bool IsDown);
