namespace Tarrow.City;

/// <summary>The price tag on a detail, with a point for each level bought. A finished detail has none.</summary>
public sealed class RestaurantUpgradeCellButton : ButtonView
{
    /// <summary>How faint a tag is while it waits, so that it does not look like one that a click would buy.</summary>
    public const float WaitingAlpha = 0.5f;

    private readonly Label _price = Heading("").Within(170).At(0, -3);
    private readonly Picture[] _points = [.. Enumerable.Range(0, RestaurantUpgradeCell.MaxLevel).Select(_ => Icon(null, 46))];
    private int _level;

    public RestaurantUpgradeCellButton() : base(Stack(200, 84))
    {
        Face.AddRange(new ButtonPlate(Tone.Green, 30).Filling(), _price, Row(_points).Spaced(0).Pinned(Align.Top, y: -14));
        this.Scaled(1 / RenovationManager.FocusZoom).Hide();
    }

    public void UpdateState(int price, int level)
    {
        _level = level;
        _price.Text = $"<sprite=coins>{UnitTexts.Number(price)}";
        for (var i = 0; i < _points.Length; i++)
            _points[i].Key = i < level ? "Icons/Star" : "Icons/StarEmpty";
    }

    public void SetActiveObj(bool turnOn) => Visible = turnOn && _level < _points.Length;

    /// <summary>A waiting tag stays in sight, faint, and lets clicks through to the city's blocker.</summary>
    public void Wait(bool waits) => (IgnoresPointer, Face.Alpha) = (waits, waits ? WaitingAlpha : 1);

    protected override void OnShown() => Face.PopIn();
}
