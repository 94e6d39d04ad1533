/*
 * Gives HowToView the ladder's three picture and text pairs: win, boxes, day.
 */
namespace Tarrow.LiveOps;

public sealed class SuperCaffeInfoView() : HowToView("SuperCafe",
    ("Features/SuperCafe/Logo", "superCafeStepWin"),
    ("Features/SuperCafe/Box#Hard", "superCafeStepBoxes"),
    ("Icons/Clock", "superCafeStepDay"));
