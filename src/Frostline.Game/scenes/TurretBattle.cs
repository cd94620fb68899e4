using Frostline.Engine.Core;
using Frostline.Game.level;
using Frostline.Game.turrets;
using TurretTypes = Frostline.Game.turrets.Turret.TurretTypes;

namespace Frostline.Game.scenes;

/// <summary>
/// A showcase: once the level's pools are ready it puts turrets of every type and level on the
/// free cells beside the paths, through the same placement path the build menu uses, and lets the
/// waves come.
/// </summary>
public sealed class TurretBattle : Component
{
    public const string sName = "TurretBattle";

    /// <summary>The level whose board the battle is fought on (0-based).</summary>
    public const int iLevelIndex = 7;

    public int iTurretMax = 21;

    /// <summary>The first columns stay empty, so the waves walk in before the turrets meet them.</summary>
    public int iFromColumn = 5;
    private int iFrame;

    public static Action<Scene>? Resolve(GameOptions options)
    {
        string path = LevelScene.FilePathOf(options, iLevelIndex);
        var data = File.Exists(path) ? LevelFileLoader.Load(path).data : null;
        if (data == null) return null;
        return scene =>
        {
            LevelScene.Build(scene, options, iLevelIndex, data);
            scene.CreateObject(sName).AddComponent<TurretBattle>();
        };
    }

    public override void Update()
    {
        // Pools fill on their first frame; place on the next.
        if (++iFrame != 2) return;
        var board = ParcelMngr.ins;
        if (board == null) return;
        if (Level.ins != null) Level.ins.bUpgradeWarningShown = true;
        int n = 0;
        foreach (var (x, y) in CellsBesideThePath(board, iFromColumn))
        {
            if (n >= iTurretMax) break;
            var type = (TurretTypes)(n % TurUpgMngr.iTurretCount);
            if (TurretPlacer.Place(type, x, y, (n / TurUpgMngr.iTurretCount) % 3) != null) n++;
        }
        Log("TurretBattle : " + n + " turrets placed");
    }

    /// <summary>Free cells with a path cell beside them, column by column from the left, every other row.</summary>
    public static IEnumerable<(int x, int y)> CellsBesideThePath(ParcelMngr board, int iFromColumn = 0)
    {
        for (int x = iFromColumn; x < board.iCols; x++)
            for (int y = x % 2; y < board.iRows; y += 2)
            {
                if (board.GetParcel(x, y)?.state != ParcelMngr.ParcelStates.Empty) continue;
                if (IsWay(board, x, y + 1) || IsWay(board, x, y - 1) || IsWay(board, x + 1, y) || IsWay(board, x - 1, y))
                    yield return (x, y);
            }
    }

    private static bool IsWay(ParcelMngr board, int x, int y) => board.GetParcel(x, y)?.state == ParcelMngr.ParcelStates.Way;
}
