namespace Frostline.Game.level;

/// <summary>
/// A checked level layout. Rows are kept as written (top line first); <see cref="CellAt"/> takes the
/// board's own row index, where row 0 is the lowest on screen.
/// </summary>
public sealed class LevelData
{
    public const int iCols = BoardGeometry.iCols;
    public const int iRows = BoardGeometry.iRows;

    // Cell letters.
    public const char cFree = '.';
    public const char cPath = '#';
    public const char cRock = 'R';
    public const char cPine = 'P';
    public const char cIce = 'I';
    public const char cUnderBar = '=';

    // Lines of the file's board hidden under the top bar (line 0) and the bottom bar (lines 8 and 9).
    public const int iTopBarLines = 1;
    public const int iBottomBarLines = 2;

    public string sFile = "";
    public string sName = "";
    public string[] listLine = Array.Empty<string>();
    public List<LevelPathData> listPath = new();
    public int iStartCoins;
    public int iStartLives;
    public int iCoinBudget;
    public int iExpBudget;
    public List<(int iWave, float fMult)> listHealthCurve = new();
    public float fCasualHealthMult = LevelHealthFactors.fCasualDefault;
    public float fNormalHealthMult = LevelHealthFactors.fNormalDefault;
    public float fVeteranHealthMult = LevelHealthFactors.fVeteranDefault;
    public float fHellHealthMult = LevelHealthFactors.fHellDefault;

    /// <summary>The letter of board column x, row y (row 0 at the bottom).</summary>
    public char CellAt(int x, int y) => listLine[iRows - 1 - y][x];

    public static bool IsUnderBar(int line) => line < iTopBarLines || line >= iRows - iBottomBarLines;
}
