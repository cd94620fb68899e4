using Frostline.Game.progression;
using TurretTypes = Frostline.Game.turrets.Turret.TurretTypes;

namespace Frostline.Game.turrets;

/// <summary>
/// Every number of a turret type or a gas: coin prices and refunds, the experience of permanent
/// upgrades, and the combat values of a turret at its in-level level and its type's permanent level.
/// The getters read the profile's permanent levels at the moment they are called.
/// </summary>
public sealed class TurUpgMngr : SceneMngr<TurUpgMngr>
{
    public const int iTurretCount = 7;

    /// <summary>
    /// The longest range that means anything: the board's diagonal. A damaged save with a huge
    /// permanent level must not hand the trigger grid an endless circle.
    /// </summary>
    public const float fRadiusMax = 18.9f;

    /// <summary>Damage and effect times stay below this, so a huge permanent level gives no infinities.</summary>
    public const float fValueMax = 1e30f;

    // Indexed by Turret.TurretTypes.
    public int[] iTurretUpgExpBase = null!;
    public int[] iGasUpgExpBase = null!;
    public int[,] iTurretBuyPrice = null!;

    protected override void OnAwake()
    {
        iTurretUpgExpBase = new[] { 50, 75, 100, 125, 150, 175, 200 };
        iGasUpgExpBase = new[] { 50, 75 };
        iTurretBuyPrice = new[,]
        {
            { 10, 9, 8 }, { 25, 20, 15 }, { 40, 30, 25 }, { 75, 65, 55 },
            { 100, 90, 80 }, { 200, 180, 160 }, { 350, 300, 250 },
        };
    }

    public int GetBuyPrice(int iTurretTypeNo, int iTurretUpgLevel) =>
        ValidType(iTurretTypeNo) && ValidLevel(iTurretUpgLevel) ? iTurretBuyPrice[iTurretTypeNo, iTurretUpgLevel] : 0;

    public int GetBuyPrice(TurretTypes turretType, int iTurretUpgLevel) => GetBuyPrice((int)turretType, iTurretUpgLevel);

    /// <summary>Half of everything paid for the turret up to its level, rounded up.</summary>
    public int GetDestroyPrice(int iTurretTypeNo, int iTurretUpgLevel)
    {
        if (!ValidType(iTurretTypeNo) || !ValidLevel(iTurretUpgLevel)) return 0;
        int sum = 0;
        for (int l = 0; l <= iTurretUpgLevel; l++) sum += iTurretBuyPrice[iTurretTypeNo, l];
        return (sum + sum % 2) / 2;
    }

    public int GetDestroyPrice(TurretTypes turretType, int iTurretUpgLevel) => GetDestroyPrice((int)turretType, iTurretUpgLevel);

    /// <summary>Experience to raise a turret type's permanent level from the given level by one.</summary>
    public int GetUpgradeExp(int iTurretTypeNo, int iTurretUpgCurrentLevel)
    {
        if (!ValidType(iTurretTypeNo)) return 0;
        int c = ClampUpg(iTurretUpgCurrentLevel);
        if (iTurretTypeNo == (int)TurretTypes.Gun)
        {
            // The Gun's first five steps climb faster, then grow by 250 a step.
            int k = c <= 4 ? c + 1 : 5;
            return 50 * (c * k + 1);
        }
        return iTurretUpgExpBase[iTurretTypeNo] * (c + 1);
    }

    public int GetUpgradeExp(TurretTypes turretType, int iTurretUpgCurrentLevel) => GetUpgradeExp((int)turretType, iTurretUpgCurrentLevel);

    public int GetGasUpgradeExp(int iGasNo, int iGasUpgCurrentLevel) =>
        iGasNo is 0 or 1 ? iGasUpgExpBase[iGasNo] * (ClampUpg(iGasUpgCurrentLevel) + 1) : 0;

    /// <summary>Damage per second, for every type including the Slow.</summary>
    public float GetBaseValuePerSec(TurretTypes turretType, int iLevel)
    {
        float a = turretType switch
        {
            TurretTypes.Gun => 20f,
            TurretTypes.Slow => 20f,
            TurretTypes.Plasma => 50f,
            TurretTypes.Flame => 120f,
            TurretTypes.Acid => 65f,
            TurretTypes.Rocket => 100f,
            TurretTypes.Tesla => 200f,
            _ => 0f,
        };
        float v = a * MathF.Pow(1.05f, TurretUpg(turretType));
        if (turretType == TurretTypes.Rocket && iLevel == 2) v *= 0.5f;
        v *= iLevel switch { 1 => 1.85f, 2 => 2.9f, _ => 1f };
        return Cap(v);
    }

    /// <summary>Seconds between shots: doubled at the first permanent level, then shrinking back toward the base.</summary>
    public float GetBaseTime(TurretTypes turretType, int iLevel)
    {
        float t0 = turretType switch
        {
            TurretTypes.Gun or TurretTypes.Flame => 0.2f,
            TurretTypes.Slow => 1.2f - 0.15f * iLevel,
            TurretTypes.Plasma => 2.0f - 0.15f * iLevel,
            TurretTypes.Acid => 0.15f,
            TurretTypes.Rocket => iLevel == 2 ? (3.0f - 0.5f * iLevel) * 0.5f : 3.0f - 0.5f * iLevel,
            TurretTypes.Tesla => 1.0f,
            _ => 0f,
        };
        int u = TurretUpg(turretType);
        return u >= 1 ? t0 + t0 * MathF.Pow(0.99f, u - 1) : t0;
    }

    /// <summary>Seconds a slow or acid effect lasts; 0 for the other types.</summary>
    public float GetEffectTime(TurretTypes turretType, int iLevel)
    {
        float f = MathF.Pow(1.01f, TurretUpg(turretType));
        return turretType switch
        {
            TurretTypes.Slow => Cap((2.5f + 0.5f * iLevel) * f),
            TurretTypes.Acid => Cap((3.0f + 0.5f * iLevel) * f),
            _ => 0f,
        };
    }

    /// <summary>Range in world units; Flame and Acid keep 1.5 whatever their levels.</summary>
    public float GetRadius(TurretTypes turretType, int iLevel)
    {
        float f = MathF.Pow(1.01f, TurretUpg(turretType));
        float r = turretType switch
        {
            TurretTypes.Gun or TurretTypes.Slow or TurretTypes.Plasma => (1.5f + 0.5f * iLevel) * f,
            TurretTypes.Flame or TurretTypes.Acid => 1.5f,
            TurretTypes.Rocket => (3.5f + iLevel) * f,
            TurretTypes.Tesla => (2.0f + 0.5f * iLevel) * f,
            _ => 0f,
        };
        return MathF.Min(r, fRadiusMax);
    }

    public float GetGasEffectTime(int iGasNo) => iGasNo switch
    {
        0 => Cap(5f + 0.1f * GasUpg(0)),
        1 => 4f,
        _ => 0f,
    };

    public float GetGasDamagePerSec(int iGasNo) => iGasNo == 1 ? Cap(20f * MathF.Pow(1.05f, GasUpg(1))) : 0f;

    /// <summary>A permanent level as the getters use it: 0 … the largest the upgrade screen sells.</summary>
    public static int ClampUpg(int iLevel) => Math.Clamp(iLevel, 0, US.GetTurretUpgMax());

    private static bool ValidType(int iType) => iType >= 0 && iType < iTurretCount;

    private static bool ValidLevel(int iLevel) => iLevel is >= 0 and <= 2;

    private static float Cap(float v) => float.IsNaN(v) ? 0f : MathF.Min(v, fValueMax);

    private static int TurretUpg(TurretTypes turretType)
    {
        var upg = US.ins?.iTurretLevelUpg;
        int t = (int)turretType;
        return upg != null && t >= 0 && t < upg.Length ? ClampUpg(upg[t]) : 0;
    }

    private static int GasUpg(int iGasNo)
    {
        var upg = US.ins?.iGasLevelUpg;
        return upg != null && iGasNo >= 0 && iGasNo < upg.Length ? ClampUpg(upg[iGasNo]) : 0;
    }
}
