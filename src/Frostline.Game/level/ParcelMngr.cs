namespace Frostline.Game.level;

/// <summary>The board's grid of parcels; row 0 is the lowest on screen.</summary>
public sealed class ParcelMngr : SceneMngr<ParcelMngr>
{
    public enum ParcelStates { Empty = 0, Disable = 1, Turret = 2, Way = 3 }

    public List<ParcelRow> listParcelRow = new();
    public bool bEditorActive;

    public int iCols => listParcelRow.Count > 0 ? listParcelRow[0].listParcel.Count : 0;
    public int iRows => listParcelRow.Count;

    /// <summary>The parcel at column x, row y, or null off the board.</summary>
    public Parcel? GetParcel(int x, int y)
    {
        if (y < 0 || y >= listParcelRow.Count) return null;
        var row = listParcelRow[y].listParcel;
        return x < 0 || x >= row.Count ? null : row[x];
    }
}
