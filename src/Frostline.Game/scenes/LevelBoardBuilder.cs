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
    /// <summary>
    /// Smaller than the ground's depth, so the path tile shows on top of the snow tile in the same
    /// cell.
    /// </summary>
    public const float fPathDepth = 2f;
    // A decoration stands at its cell's centre but a little farther, so whatever walks past in front wins.
    public const float fDecoDepth = 0.04f;

    // Neighbour bits of a road or pond sprite's name, as the painter numbers them.
    public const int RoadUp = 1, RoadRight = 2, RoadDown = 4, RoadLeft = 8;

    public static ParcelMngr BuildBoard(Scene scene, LevelData data, StageLook look)
    {
        var assets = scene.Host.Services.Assets;
        var v = new Variants(assets);
        var boardObj = scene.CreateObject("Board");
        var board = boardObj.AddComponent<ParcelMngr>();
        var exits = RoadExits(data);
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

                // Everything stands on snow; roads and ponds lie on it with their own soft edges.
                int h = CellHash(x, y);
                AddSprite(cellObj, "Ground", assets.GetSprite("tile/empty/" + h % v.iEmpty), new Vector3(0f, 0f, fGroundDepth), look.tint);
                if (ch == LevelData.cPath)
                    AddSprite(cellObj, "Path", assets.GetSprite("tile/road/" + Mask(data, x, y, exits)), new Vector3(0f, 0f, fPathDepth), look.tint);
                else if (StageLook.IsPond(ch))
                    AddSprite(cellObj, "Pond", assets.GetSprite("tile/pond/" + Mask(data, x, y, exits)), new Vector3(0f, 0f, fPathDepth), look.tint);
                string? prop = look.PropOf(ch, h);
                string? deco = prop ?? DecoOf(ch, h, v);
                if (deco != null)
                {
                    bool lit = prop != null && look.bPropLit;
                    AddSprite(cellObj, "Deco", assets.GetSprite(deco), new Vector3(0f, -0.12f, fDecoDepth), lit ? Color4.White : look.tint);
                }
                if (x + 1 < LevelData.iCols && y + 1 < LevelData.iRows) AddJoint(cellObj, data, x, y, assets, look);
            }
        }
        return board;
    }

    /// <summary>
    /// The road or pond mask of a cell: a bit for each side whose neighbour continues it. Roads run
    /// off the board only where a path enters or leaves; ponds run on past the edge.
    /// </summary>
    public static int Mask(LevelData data, int x, int y, HashSet<(int, int)> exits)
    {
        char ch = data.CellAt(x, y);
        bool Same(int nx, int ny)
        {
            if (ny < 0 || ny >= LevelData.iRows) return false;
            if (nx < 0 || nx >= LevelData.iCols) return ch == LevelData.cPath ? exits.Contains((nx, ny)) : true;
            return data.CellAt(nx, ny) == ch;
        }
        int mask = 0;
        if (Same(x, y + 1)) mask |= RoadUp;
        if (Same(x + 1, y)) mask |= RoadRight;
        if (Same(x, y - 1)) mask |= RoadDown;
        if (Same(x - 1, y)) mask |= RoadLeft;
        return mask;
    }

    /// <summary>The off-board cells (column -1 or 16, board row) where ground paths begin or end.</summary>
    public static HashSet<(int, int)> RoadExits(LevelData data)
    {
        var exits = new HashSet<(int, int)>();
        foreach (var p in data.listPath)
        {
            if (p.wayType != Way.WayTypes.WayGround || p.listPoint.Length == 0) continue;
            foreach (var pt in new[] { p.listPoint[0], p.listPoint[^1] })
            {
                var cell = BoardGeometry.WorldToCell(pt);
                exits.Add((cell.iX, cell.iY));
            }
        }
        return exits;
    }

    // Where four road (or pond) cells meet, their rounded inner corners leave a gap: a patch fills it.
    private static void AddJoint(SceneObject cellObj, LevelData data, int x, int y, Engine.Assets.AssetLibrary assets, StageLook look)
    {
        char ch = data.CellAt(x, y);
        if (ch != LevelData.cPath && !StageLook.IsPond(ch)) return;
        if (data.CellAt(x + 1, y) != ch || data.CellAt(x, y + 1) != ch || data.CellAt(x + 1, y + 1) != ch) return;
        string name = ch == LevelData.cPath ? "tile/road/joint" : "tile/pond/joint";
        AddSprite(cellObj, "Joint", assets.GetSprite(name), new Vector3(0.5f, 0.5f, fPathDepth - 0.05f), look.tint);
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
            // Same length and order as the path's listPoint, so Point_0 is the first point in the
            // data.
            way.listPoints = points;
            ways.Add(way);
        }
        return ways;
    }

    /// <summary>
    /// Any character besides free and path, unknown ones included, becomes Disable. BuildBoard
    /// makes the same split when it picks the ground tile, so a new kind of open cell has to be
    /// added in both places.
    /// </summary>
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
        LevelData.cIce => StageLook.IceBlockOn(h) ? "deco/ice/" + h % v.iIce : null,
        _ => null,
    };

    /// <summary>How many pictures the art made of each kind of ground and decoration (at least one each).</summary>
    private readonly struct Variants(Engine.Assets.AssetLibrary assets)
    {
        public readonly int iEmpty = Count(assets, "tile/empty/");
        public readonly int iRock = Count(assets, "deco/rock/"), iPine = Count(assets, "deco/pine/"), iIce = Count(assets, "deco/ice/");

        private static int Count(Engine.Assets.AssetLibrary assets, string prefix) => Math.Max(1, assets.CountFrames(prefix));
    }

    /// <summary>A small, stable, non-negative mix of a cell's position.</summary>
    public static int CellHash(int x, int y)
    {
        // The products may overflow and are meant to wrap, even in a checked build. The shifts
        // bring high bits down to where the callers' remainders read them, and the final mask
        // clears the sign bit, since a negative hash would give a negative variant number. Cell
        // (0, 0) hashes to 0 and so gets variant 0 throughout.
        unchecked
        {
            uint h = (uint)(x * 73856093) ^ (uint)(y * 19349663);
            h ^= h >> 13;
            h *= 0x5bd1e995;
            h ^= h >> 15;
            return (int)(h & 0x7fffffff);
        }
    }

    public static SpriteRenderer AddSprite(SceneObject parent, string name, Engine.Assets.Sprite sprite, Vector3 local, Color4 tint)
    {
        var o = parent.Scene.CreateObject(name, parent);
        o.LocalPosition = local;
        var sr = o.AddComponent<SpriteRenderer>();
        sr.Sprite = sprite;
        sr.Color = tint;
        return sr;
    }
}
