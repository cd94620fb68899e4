using System.Numerics;
using Frostline.Engine.Core;
using Frostline.Engine.Rendering;
using Frostline.Game.enemies;
using Frostline.Game.level;

namespace Frostline.Game.scenes;

/// <summary>Lays out a level's parcels with their tiles and decorations, and its paths.</summary>
public static class LevelBoardBuilder
{
    // Flat tiles sit behind everything that stands on the board; the depth rule still orders them.
    public const float fGroundDepth = 3f;
    public const float fPathDepth = 2f;
    // A decoration stands at its cell's centre but a little farther, so whatever walks past in front wins.
    public const float fDecoDepth = 0.04f;

    public static ParcelMngr BuildBoard(Scene scene, LevelData data)
    {
        var assets = scene.Host.Services.Assets;
        var v = new Variants(assets);
        var boardObj = scene.CreateObject("Board");
        var board = boardObj.AddComponent<ParcelMngr>();
        for (int y = 0; y < LevelData.iRows; y++)
        {
            var rowObj = scene.CreateObject("Row_" + y, boardObj);
            var row = rowObj.AddComponent<ParcelRow>();
            board.listParcelRow.Add(row);
            for (int x = 0; x < LevelData.iCols; x++)
            {
                char ch = data.CellAt(x, y);
                var cellObj = scene.CreateObject("Parcel_" + x + "_" + y, rowObj);
                cellObj.LocalPosition = BoardGeometry.CellToWorld(new Cell(x, y));
                var parcel = cellObj.AddComponent<Parcel>();
                parcel.state = StateOf(ch);
                row.listParcel.Add(parcel);

                int h = CellHash(x, y);
                string ground = ch is LevelData.cFree or LevelData.cPath ? "tile/empty/" + h % v.iEmpty : "tile/disable/" + h % v.iDisable;
                AddSprite(cellObj, "Ground", assets.GetSprite(ground), new Vector3(0f, 0f, fGroundDepth));
                if (ch == LevelData.cPath)
                    AddSprite(cellObj, "Path", assets.GetSprite("tile/path/" + (h >> 3) % v.iPath), new Vector3(0f, 0f, fPathDepth));
                string? deco = DecoOf(ch, h, v);
                if (deco != null)
                    AddSprite(cellObj, "Deco", assets.GetSprite(deco), new Vector3(0f, -0.12f, fDecoDepth));
            }
        }
        return board;
    }

    public static List<Way> BuildPaths(Scene scene, LevelData data)
    {
        var ways = new List<Way>();
        for (int p = 0; p < data.listPath.Count; p++)
        {
            var path = data.listPath[p];
            var wayObj = scene.CreateObject("Way_" + p);
            wayObj.Tag = "Way";
            var way = wayObj.AddComponent<Way>();
            way.wayType = path.wayType;
            var points = new SceneObject[path.listPoint.Length];
            for (int i = 0; i < points.Length; i++)
            {
                var pt = scene.CreateObject("Point_" + i, wayObj);
                pt.LocalPosition = Level.GetFixedPosZ(new Vector3(path.listPoint[i], 0f));
                points[i] = pt;
            }
            way.listPoints = points;
            ways.Add(way);
        }
        return ways;
    }

    public static ParcelMngr.ParcelStates StateOf(char ch) => ch switch
    {
        LevelData.cFree => ParcelMngr.ParcelStates.Empty,
        LevelData.cPath => ParcelMngr.ParcelStates.Way,
        _ => ParcelMngr.ParcelStates.Disable,
    };

    /// <summary>The decoration sprite of a disabled cell; the variant follows the cell so a level always looks the same.</summary>
    private static string? DecoOf(char ch, int h, Variants v) => ch switch
    {
        LevelData.cRock => "deco/rock/" + h % v.iRock,
        LevelData.cPine => "deco/pine/" + h % v.iPine,
        LevelData.cIce => "deco/ice/" + h % v.iIce,
        _ => null,
    };

    /// <summary>How many pictures the art made of each kind of tile and decoration (at least one each).</summary>
    private readonly struct Variants(Engine.Assets.AssetLibrary assets)
    {
        public readonly int iEmpty = Count(assets, "tile/empty/"), iDisable = Count(assets, "tile/disable/"), iPath = Count(assets, "tile/path/");
        public readonly int iRock = Count(assets, "deco/rock/"), iPine = Count(assets, "deco/pine/"), iIce = Count(assets, "deco/ice/");

        private static int Count(Engine.Assets.AssetLibrary assets, string prefix) => Math.Max(1, assets.CountFrames(prefix));
    }

    /// <summary>A small, stable, non-negative mix of a cell's position.</summary>
    public static int CellHash(int x, int y)
    {
        unchecked
        {
            uint h = (uint)(x * 73856093) ^ (uint)(y * 19349663);
            h ^= h >> 13;
            h *= 0x5bd1e995;
            h ^= h >> 15;
            return (int)(h & 0x7fffffff);
        }
    }

    private static void AddSprite(SceneObject parent, string name, Engine.Assets.Sprite sprite, Vector3 local)
    {
        var o = parent.Scene.CreateObject(name, parent);
        o.LocalPosition = local;
        o.AddComponent<SpriteRenderer>().Sprite = sprite;
    }
}
