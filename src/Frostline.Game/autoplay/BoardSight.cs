using System.Numerics;
using Frostline.Game.enemies;
using Frostline.Game.level;
using Frostline.Game.turrets;

namespace Frostline.Game.autoplay;

/// <summary>
/// What a player sees of the board: which cells are free, which are road, the turrets standing
/// (with the kills and damage their menu shows), the units on the board and where air units have
/// been seen flying. Nothing here reads a unit's hidden numbers or the wave generator.
/// </summary>
public sealed class BoardSight
{
    public int iCols, iRows;
    public bool[,] bRoad = new bool[0, 0];
    /// <summary>How often an air unit was seen over each cell; air lanes are learnt by watching.</summary>
    public float[,] fAirSeen = new float[0, 0];
    public float fAirSeenTotal;
    public readonly List<Enemy> listSeen = new();
    public readonly List<Turret> listTurret = new();
    public readonly List<(int x, int y)> listFree = new();
    /// <summary>Damage per second the turrets standing now can bring to each road cell.</summary>
    public float[,] fDefence = new float[0, 0];

    private readonly Dictionary<int, float[,]> roadCover = new();

    public bool Open(ParcelMngr board)
    {
        iCols = board.iCols;
        iRows = board.iRows;
        if (iCols == 0 || iRows == 0) return false;
        bRoad = new bool[iCols, iRows];
        fAirSeen = new float[iCols, iRows];
        fDefence = new float[iCols, iRows];
        for (int y = 0; y < iRows; y++)
            for (int x = 0; x < iCols; x++)
                bRoad[x, y] = board.GetParcel(x, y)?.state == ParcelMngr.ParcelStates.Way;
        return true;
    }

    /// <summary>Looks at the board once: free cells, turrets, units in play.</summary>
    public void Look(ParcelMngr board, Level level)
    {
        listFree.Clear();
        listTurret.Clear();
        for (int y = 0; y < iRows; y++)
            for (int x = 0; x < iCols; x++)
            {
                var p = board.GetParcel(x, y);
                if (p == null) continue;
                if (p.state == ParcelMngr.ParcelStates.Empty) listFree.Add((x, y));
                else if (p.state == ParcelMngr.ParcelStates.Turret && p.turret != null) listTurret.Add(p.turret);
            }
        listSeen.Clear();
        foreach (var e in level.listEnemyInGame)
        {
            if (e.enemyState != Enemy.EnemyStates.Game || !e.Obj.ActiveInHierarchy) continue;
            listSeen.Add(e);
            if (e.enemyInfo.GetMainType(null) != EnemyInfo.EnemyMainTypes.Air) continue;
            var (cx, cy) = CellOf(e.Obj.Position.X, e.Obj.Position.Y);
            if (cx < 0 || cy < 0 || cx >= iCols || cy >= iRows) continue;
            fAirSeen[cx, cy] += 1f;
            fAirSeenTotal += 1f;
        }
    }

    public (int x, int y) CellOf(float wx, float wy)
    {
        var cell = BoardGeometry.WorldToCell(new Vector2(wx, wy), iCols, iRows);
        return (cell.iX, cell.iY);
    }

    public Vector2 CentreOf(int x, int y) => BoardGeometry.CellPointToWorld(x, y, iCols, iRows);

    /// <summary>Road cells whose centres lie within the range ring of a turret on (x, y).</summary>
    public float RoadCover(int x, int y, float r)
    {
        int key = (int)MathF.Round(r * 20f);
        if (!roadCover.TryGetValue(key, out var grid))
        {
            grid = new float[iCols, iRows];
            for (int cy = 0; cy < iRows; cy++)
                for (int cx = 0; cx < iCols; cx++)
                    grid[cx, cy] = Sum(cx, cy, r, null);
            roadCover[key] = grid;
        }
        return grid[x, y];
    }

    /// <summary>
    /// Road cells in the ring, each counted less the better it is already defended, so a new turret
    /// goes where the roads are bare rather than where the guns already are.
    /// </summary>
    public float OpenRoadCover(int x, int y, float r, float fEnough)
    {
        float s = 0f;
        int reach = (int)MathF.Ceiling(r);
        for (int j = Math.Max(0, y - reach); j <= Math.Min(iRows - 1, y + reach); j++)
            for (int i = Math.Max(0, x - reach); i <= Math.Min(iCols - 1, x + reach); i++)
            {
                int dx = i - x, dy = j - y;
                if (!bRoad[i, j] || dx * dx + dy * dy > r * r) continue;
                s += 1f / (1f + fDefence[i, j] / fEnough);
            }
        return s;
    }

    /// <summary>Adds a turret's damage per second to the road cells in its ring.</summary>
    public void AddDefence(int x, int y, float r, float fDps)
    {
        int reach = (int)MathF.Ceiling(r);
        for (int j = Math.Max(0, y - reach); j <= Math.Min(iRows - 1, y + reach); j++)
            for (int i = Math.Max(0, x - reach); i <= Math.Min(iCols - 1, x + reach); i++)
            {
                int dx = i - x, dy = j - y;
                if (bRoad[i, j] && dx * dx + dy * dy <= r * r) fDefence[i, j] += fDps;
            }
    }

    /// <summary>The share of air sightings within the ring, scaled to cells like road cover.</summary>
    public float AirCover(int x, int y, float r)
    {
        if (fAirSeenTotal <= 0f) return 0f;
        float seen = Sum(x, y, r, fAirSeen);
        return 12f * seen / fAirSeenTotal;
    }

    /// <summary>Adds up a grid (or counts road cells, without one) over the cells of a ring.</summary>
    private float Sum(int x, int y, float r, float[,]? grid)
    {
        float s = 0f;
        int reach = (int)MathF.Ceiling(r);
        for (int j = Math.Max(0, y - reach); j <= Math.Min(iRows - 1, y + reach); j++)
            for (int i = Math.Max(0, x - reach); i <= Math.Min(iCols - 1, x + reach); i++)
            {
                int dx = i - x, dy = j - y;
                if (dx * dx + dy * dy > r * r) continue;
                s += grid != null ? grid[i, j] : bRoad[i, j] ? 1f : 0f;
            }
        return s;
    }
}
