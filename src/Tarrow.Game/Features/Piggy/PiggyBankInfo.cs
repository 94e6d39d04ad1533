/*
 * Gives HowToView the piggy bank's steps in order: win, fill, buy.
 */
namespace Tarrow.LiveOps;

public sealed class PiggyBankInfo() : HowToView(
    "piggyBank", ("Icons/WinLevel", "piggyStepWin"), ("Features/Piggy/Piggy", "piggyStepFill"), ("Icons/Gems", "piggyStepBuy"));
