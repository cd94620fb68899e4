/*
 * Takes a deserialised level through four checks in a fixed order: board, paths, numbers, health
 * curve. A check returns null when satisfied, otherwise a message, and copies what it accepts into
 * one shared LevelData, which stays half filled until the last check passes. The path check reads
 * the rows stored by the board check, so it has to follow it. Ground paths and '#' cells are
 * compared both ways: a path may not leave the marked cells, and no marked cell may be left
 * unwalked. The raw text only helps messages point at a text line.
 */
using System.Numerics;
using Frostline.Game.enemies;

namespace Frostline.Game.level;

/// <summary>
/// Checks a parsed level file and turns it into <see cref="LevelData"/>; the first problem wins.
/// Messages count columns and lines from 0, as path points do; "file line" is the text line.
/// </summary>
public static class LevelFileChecker
{
    // Ground legs are walked in small steps so a diagonal leg cannot slip past a cell corner unseen.
    private const float fLegStep = 0.05f;

    /// <summary>How far beyond the board a path point may lie, in cells.</summary>
    public const int iMaxCellsOff = 2;

    public static string? Check(LevelFile file, string sText, out LevelData? data)
    {
        data = null;
        var level = new LevelData { sName = file.name ?? "" };
        // The ?? chain stops at the first message, so later checks can rely on earlier ones having
        // passed. On a problem the half-filled level is dropped and data stays null.
        string? problem = CheckBoard(file, sText, level) ?? CheckPaths(file, level) ?? CheckNumbers(file, level) ?? CheckCurve(file, level);
        if (problem != null) return problem;
        data = level;
        return null;
    }

    private static string? CheckBoard(LevelFile file, string sText, LevelData level)
    {
        var lines = file.board;
        if (lines == null) return "\"board\" is missing";
        if (lines.Length != LevelData.iRows) return "\"board\" has " + lines.Length + " lines, expected " + LevelData.iRows;
        for (int l = 0; l < lines.Length; l++)
        {
            // A null row becomes an empty one, so it is reported as having 0 cells instead of
            // throwing.
            string row = lines[l] ?? "";
            string at = "board line " + l + LineHint(sText, row);
            if (row.Length != LevelData.iCols) return at + " has " + row.Length + " cells, expected " + LevelData.iCols;
            bool underBar = LevelData.IsUnderBar(l);
            for (int c = 0; c < row.Length; c++)
            {
                char ch = row[c];
                if (!IsKnownLetter(ch)) return at + " column " + c + ": unknown cell letter '" + ch + "' (use . # R P I =)";
                if (underBar && ch != LevelData.cUnderBar)
                    return at + " lies under the " + (l == 0 ? "top" : "bottom") + " bar and must be all '='";
                if (!underBar && ch == LevelData.cUnderBar)
                    return at + " column " + c + ": '=' is only for the lines under the bars";
            }
        }
        // Stored only after every row has the right length and letters, which lets CheckPaths and
        // WalkLeg index it without further checks. This is the file's own array, not a copy.
        level.listLine = lines;
        return null;
    }

    private static string? CheckPaths(LevelFile file, LevelData level)
    {
        var paths = file.paths;
        if (paths == null || paths.Length == 0) return "\"paths\" is missing or empty";
        // Shared by all paths, so several ground paths can cover the '#' cells between them.
        // Indexed [column, line], the reverse of listLine[line][column].
        var walked = new bool[LevelData.iCols, LevelData.iRows];
        for (int p = 0; p < paths.Length; p++)
        {
            string at = "paths[" + p + "]";
            var path = paths[p];
            if (path == null) return at + " is empty";
            Way.WayTypes type;
            if (path.type == "ground") type = Way.WayTypes.WayGround;
            else if (path.type == "air") type = Way.WayTypes.WayAir;
            else return at + ": unknown type '" + path.type + "' (use \"ground\" or \"air\")";
            var pts = path.points;
            if (pts == null || pts.Length < 2) return at + " needs at least two points";
            for (int i = 0; i < pts.Length; i++)
            {
                if (pts[i] == null || pts[i].Length != 2) return at + " point " + i + " must be [column, line]";
                if (!NearBoard(pts[i]))
                    return at + " point " + i + " [" + pts[i][0] + ", " + pts[i][1] + "] is more than " + iMaxCellsOff + " cells off the board";
            }
            if (!AtEdge(pts[0])) return at + " must start at or beyond the board's edge";
            if (!AtEdge(pts[^1])) return at + " must end at or beyond the board's edge";
            var world = new Vector2[pts.Length];
            // Leg i joins points i - 1 and i, so the first leg is number 1. The walk uses the
            // file's own column and line values; only the stored path is in world units.
            for (int i = 0; i < pts.Length; i++)
            {
                world[i] = BoardGeometry.LinePointToWorld(pts[i][0], pts[i][1]);
                if (i == 0) continue;
                if (pts[i][0] == pts[i - 1][0] && pts[i][1] == pts[i - 1][1])
                    return at + " leg " + i + " has zero length (points " + (i - 1) + " and " + i + " are the same)";
                // Air paths may cross any cell, and they mark none as walked.
                if (type == Way.WayTypes.WayGround)
                {
                    string? crossing = WalkLeg(level, pts[i - 1], pts[i], walked);
                    if (crossing != null) return at + " leg " + i + " crosses " + crossing + ", which is not marked '#'";
                }
            }
            level.listPath.Add(new LevelPathData { wayType = type, listPoint = world });
        }
        // Has to wait until all paths are walked, since a '#' cell missed by one may belong to
        // another.
        for (int l = 0; l < LevelData.iRows; l++)
            for (int c = 0; c < LevelData.iCols; c++)
                if (level.listLine[l][c] == LevelData.cPath && !walked[c, l])
                    return "board line " + l + " column " + c + " is marked '#' but no ground path walks over it";
        return null;
    }

    private static string? CheckNumbers(LevelFile file, LevelData level)
    {
        // The pattern fails on null as well, so a missing number gets the same message as a
        // negative one. Zero coins pass, zero lives do not.
        if (file.startCoins is not { } coins || coins < 0) return "\"startCoins\" must be 0 or more";
        if (file.startLives is not { } lives || lives < 1) return "\"startLives\" must be 1 or more";
        if (file.coinBudget is not { } coinBudget || coinBudget < 0) return "\"coinBudget\" must be 0 or more";
        if (file.expBudget is not { } expBudget || expBudget < 0) return "\"expBudget\" must be 0 or more";
        level.iStartCoins = coins;
        level.iStartLives = lives;
        level.iCoinBudget = coinBudget;
        level.iExpBudget = expBudget;
        // Factors are optional: without the object the level keeps its defaults, and a factor left
        // out of the object keeps the default set in LevelHealthFactors.
        var f = file.healthFactors;
        if (f != null)
        {
            if (f.casual <= 0f || f.normal <= 0f || f.veteran <= 0f || f.hell <= 0f) return "\"healthFactors\" must all be above 0";
            level.fCasualHealthMult = f.casual;
            level.fNormalHealthMult = f.normal;
            level.fVeteranHealthMult = f.veteran;
            level.fHellHealthMult = f.hell;
        }
        return null;
    }

    private static string? CheckCurve(LevelFile file, LevelData level)
    {
        var curve = file.healthCurve;
        if (curve == null || curve.Length < 2) return "\"healthCurve\" needs at least two points";
        // Starting at -1 lets the first point be wave 0. Waves must rise strictly: 0, 5, 5 fails
        // at point 2.
        int last = -1;
        for (int i = 0; i < curve.Length; i++)
        {
            string at = "healthCurve point " + i;
            var pt = curve[i];
            if (pt == null || pt.Length != 2) return at + " must be [wave, multiplier]";
            float w = pt[0];
            if (w < 0f || w != MathF.Floor(w)) return at + ": wave " + w + " must be a whole number, 0 or more";
            int wave = (int)w;
            if (wave <= last) return at + ": wave " + wave + " must come after wave " + last;
            if (pt[1] <= 0f) return at + ": multiplier must be above 0";
            last = wave;
            level.listHealthCurve.Add((wave, pt[1]));
        }
        return null;
    }

    private static bool IsKnownLetter(char ch) => ch is LevelData.cFree or LevelData.cPath or LevelData.cRock
        or LevelData.cPine or LevelData.cIce or LevelData.cUnderBar;

    // Paths start and end a little beyond the edge; a point far out is a typing slip, and walking to it would take forever.
    private static bool NearBoard(float[] pt) =>
        pt[0] >= -iMaxCellsOff && pt[0] <= LevelData.iCols - 1 + iMaxCellsOff &&
        pt[1] >= -iMaxCellsOff && pt[1] <= LevelData.iRows - 1 + iMaxCellsOff;

    /// <summary>
    /// One coordinate on or past an outermost cell centre is enough: column 0 passes on any line,
    /// while column 0.5 needs its line to be at an edge.
    /// </summary>
    private static bool AtEdge(float[] pt) =>
        pt[0] <= 0f || pt[0] >= LevelData.iCols - 1 || pt[1] <= 0f || pt[1] >= LevelData.iRows - 1;

    /// <summary>Marks the board cells a ground leg passes over; names the first one that is not path.</summary>
    private static string? WalkLeg(LevelData level, float[] a, float[] b, bool[,] walked)
    {
        float dx = b[0] - a[0], dy = b[1] - a[1];
        // A leg 3 cells long gets about 60 steps. The minimum of 1 keeps the division by steps
        // below valid.
        int steps = Math.Max(1, (int)MathF.Ceiling(MathF.Sqrt(dx * dx + dy * dy) / fLegStep));
        for (int s = 0; s <= steps; s++)
        {
            float t = (float)s / steps;
            // Whole numbers are cell centres, so adding 0.5 and flooring finds the nearest cell:
            // 2.4 gives 2, 2.5 gives 3. Floor matters left of the board: -0.6 becomes -1, where a
            // bare cast would give column 0.
            int c = (int)MathF.Floor(a[0] + dx * t + 0.5f);
            int l = (int)MathF.Floor(a[1] + dy * t + 0.5f);
            // Samples off the board are skipped because paths may begin and end beyond the edge.
            if (c < 0 || c >= LevelData.iCols || l < 0 || l >= LevelData.iRows) continue;
            // Lines under the bars hold only '=', so a ground leg that touches one fails here too.
            if (level.listLine[l][c] != LevelData.cPath) return "column " + c + " line " + l;
            walked[c, l] = true;
        }
        return null;
    }

    /// <summary>" (file line N)" for a board row found verbatim in the text, so the fix is easy to find.</summary>
    private static string LineHint(string sText, string row)
    {
        // An empty row would otherwise match any empty string in the text.
        if (row.Length == 0) return "";
        int i = sText.IndexOf("\"" + row + "\"", StringComparison.Ordinal);
        if (i < 0) return "";
        int n = 1;
        for (int k = 0; k < i; k++) if (sText[k] == '\n') n++;
        return " (file line " + n + ")";
    }
}
