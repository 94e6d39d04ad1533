namespace Tarrow.Tests;

/// <summary>A popup with one button, standing in for any screen that sells something or offers a video.</summary>
public sealed class Stall() : View(ViewRole.Popup)
{
    private Action? _onClick;

    /// <summary>Opens the stall and clicks its button.</summary>
    public static Driver Use(Driver game, Action onClick)
    {
        ViewOf<Stall>()._onClick = onClick;
        ViewOf<Stall>().Enable();
        return game.Click("Stall/Use");
    }

    protected override Node Build() => Button("Use", "", () => _onClick!());
}
