using Frostline.Engine.Core;

namespace Frostline.Game.turrets;

/// <summary>
/// Turret statistics and prices. For now only the permanent-upgrade price rule lives here, as
/// static members, because the profile's debug fill needs it in scenes without this manager.
/// </summary>
public sealed class TurUpgMngr : Component
{
    public static int iTurretCount = 7;

    // Gun, Slow, Plasma, Flame, Acid, Rocket, Tesla.
    private static readonly int[] iUpgExpBase = { 50, 75, 100, 125, 150, 175, 200 };
    private static readonly int[] iGasUpgExpBase = { 50, 75 };

    /// <summary>Experience to raise a gas's permanent level from <paramref name="iGasUpgCurrentLevel"/> by one.</summary>
    public static int GetGasUpgradeExp(int iGasNo, int iGasUpgCurrentLevel) =>
        iGasNo >= 0 && iGasNo < iGasUpgExpBase.Length ? iGasUpgExpBase[iGasNo] * (iGasUpgCurrentLevel + 1) : 0;

    /// <summary>Experience to raise a turret type's permanent level from <paramref name="iTurretUpgCurrentLevel"/> by one.</summary>
    public static int GetUpgradeExp(int iTurretTypeNo, int iTurretUpgCurrentLevel)
    {
        if (iTurretTypeNo < 0 || iTurretTypeNo >= iUpgExpBase.Length) return 0;
        int c = iTurretUpgCurrentLevel;
        if (iTurretTypeNo == 0)
        {
            // The Gun's first five steps climb faster, then grow by 250 a step.
            int k = c <= 4 ? c + 1 : 5;
            return 50 * (c * k + 1);
        }
        return iUpgExpBase[iTurretTypeNo] * (c + 1);
    }
}
