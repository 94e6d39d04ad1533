/*
 * Stacks three buttons that force a win, force a loss or add coins; without a level, the first two
 * do nothing.
 */
namespace Tarrow.AutoTest;

/// <summary>The shortcuts that a test build shows in a level.</summary>
public sealed class LevelCheats : Flow
{
    private const int CoinsPerClick = 1000;

    public LevelCheats() : base(Axis.Vertical) => Spaced(6).Holding(
        Cheat("TestWin", "WIN", () => GameManager.Instance.Level?.ForceResult(won: true)),
        Cheat("TestLose", "LOSE", () => GameManager.Instance.Level?.ForceResult(won: false)),
        Cheat("TestCoins", $"+{UnitTexts.Number(CoinsPerClick)}", AddCoins));

    private static TextButton Cheat(string name, string text, Action onClick) =>
        Button(name, text, onClick, Tone.Teal).Sized(130, 56);

    private static void AddCoins()
    {
        // Also ends a speed-up by AutoTesterManager, though its test stays switched on.
        Time.Scale = 1;
        Services.Coins += CoinsPerClick;
        Services.Save();
    }
}
