/*
 * Pays out a pack as single AddPoint calls, because each call raises the pass by one level at most
 * and then restarts the count. An unlisted pack adds nothing.
 */
namespace Tarrow.LiveOps;

/// <summary>The packs of pass points.</summary>
public static class PassPointManager
{
    public static int CountPassPoint(PassPointEnum pack) => pack switch
    {
        PassPointEnum.Small => 12,
        PassPointEnum.Medium => 80,
        _ => 0,
    };

    public static void ShopPassPoints(PassPointEnum pack)
    {
        for (var point = 0; point < CountPassPoint(pack); point++)
            CombatPassManager.AddPoint();
    }
}
