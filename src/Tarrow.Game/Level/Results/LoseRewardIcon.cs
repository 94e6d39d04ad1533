/*
 * Runs a two-second loop on an icon and the text below it. In the first second the icon turns grey
 * while the cross fades out; in the next it regains its colour while the amount fades in, and then
 * the loop begins again.
 */
namespace Tarrow.Levels;

/// <summary>One thing that would be forfeited. It keeps greying out, while its amount and a cross take turns.</summary>
public sealed class LoseRewardIcon : Flow
{
    private const string Cross = "<sprite=2>";

    private static readonly Color Greyed = new(0.8f, 0.8f, 0.8f);

    private readonly Picture _icon;
    private readonly Label _text = Title(Cross).Within(190);
    private readonly int _amount;

    public LoseRewardIcon(string icon, int amount) : base(Axis.Vertical)
    {
        (_icon, _amount) = (Icon(icon, 170), amount);
        Add(Panel(_icon, Stack(190, 76, _text)).Spaced(6));
    }

    protected override void OnStarted() => AnimateReward();

    private void AnimateReward()
    {
        // The last fade calls this method again, so this check ends the loop once the icon is
        // hidden.
        if (!IsShown)
            return;

        (_text.Text, _text.Alpha) = (Cross, 1);
        _icon.TintTo(Greyed, 1).Then(_icon.TintTo(Color.White, 1));
        _text.FadeTo(0, 1).OnComplete(() => _text.Text = UnitTexts.Number(_amount)).Then(_text.FadeTo(1, 1)).OnComplete(AnimateReward);
    }
}
