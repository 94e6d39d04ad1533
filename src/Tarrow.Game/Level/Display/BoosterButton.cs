namespace Tarrow.Levels;

/// <summary>A booster that is used with a click during play, with the number that the player has left.</summary>
public sealed class BoosterButton : ButtonView
{
    private readonly BoostsEnum _booster;
    private readonly Label _count = Caption("").Within(62);

    public BoosterButton(BoostsEnum booster) : base(Picture("Hud/BoosterButton"))
    {
        _booster = booster;
        Face.AddRange(Icon($"Boosters/{booster}", 92).At(0, -6), Picture("Hud/CountTag").Holding(_count).At(30, 48));
    }

    public int Stock => Services.Boosts.GetCountUserBoost(_booster);

    public void ShowStock() => _count.Text = $"×{UnitTexts.Number(Stock)}";

    /// <summary>Reserves one for this level; the stock is charged, and the spend reported, when the level is left.</summary>
    public void Spend()
    {
        Services.Boosts.AddUserApplayBoosts(_booster);
        ShowStock();
    }
}
