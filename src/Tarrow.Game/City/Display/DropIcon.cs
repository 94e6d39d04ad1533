/*
 * Drops a column of icons from one round button. The button and the panel's ground both call
 * OnClickDrop, which flips the state and then pops the panel in or shrinks it away, while
 * UpdateState shuts it without a tween.
 */
namespace Tarrow.City;

/// <summary>The menu in the corner of the display, which drops down the icons that are needed least.</summary>
public sealed class DropIcon : Node
{
    private readonly Flow _panel;
    private readonly Box _ground = Plate(Theme.Cream, 50);
    private bool _stateDropOpen;

    public DropIcon(IEnumerable<CityIcon> icons)
    {
        var button = RoundButton("Menu", "City/Icons/Menu", OnClickDrop);
        var ground = Pressable("MenuGround", OnClickDrop, _ground);
        var entries = Column(icons).Spaced(4);
        _panel = Column(ground.Pinned(Align.Center), Space(0, 88), entries)
            .Spaced(4).Padded(4, 10).Docked(Align.Top, y: -10).Hidden();
        this.Sized(96).AddRange(_panel, button);
    }

    /// <summary>Shuts the menu at once.</summary>
    public void UpdateState()
    {
        _panel.StopTweens();
        _panel.Visible = _stateDropOpen = false;
    }

    private void OnClickDrop()
    {
        _stateDropOpen = !_stateDropOpen;
        // A shrink still under way would hide the panel on completing, even after the menu had
        // been opened again.
        _panel.StopTweens();
        if (!_stateDropOpen)
        {
            _panel.ScaleTo(0, 0.12).OnComplete(_panel.Hide);
            return;
        }

        _panel.Show();
        _ground.Size = _panel.MeasuredSize;
        _panel.PopIn();
    }
}
