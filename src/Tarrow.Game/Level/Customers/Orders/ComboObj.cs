namespace Tarrow.Levels;

/// <summary>The burst that announces a combo and its coins, then floats off.</summary>
public sealed class ComboObj(int numberCombo, int countCoins) : Node
{
    protected override void OnCreated()
    {
        AddRange(
            new Picture("Orders/Combo"),
            Caption($"{GameTexts.Combo} ×{UnitTexts.Number(numberCombo)}").Within(180).At(0, -20),
            // Side by side in a row, so that a wider amount pushes the coin aside rather than lying under it.
            Row(Icon("Icons/Coins", 46), Caption($"+{UnitTexts.Number(countCoins)}")).Spaced(4).Named("ComboCoins").At(0, 26));
        this.Rotated(-6).PopIn();
        this.MoveTo(Position - new Vector2(0, 60), 1.2);
        this.FadeTo(0, 0.3).Delayed(0.9).OnComplete(Destroy);
    }
}
