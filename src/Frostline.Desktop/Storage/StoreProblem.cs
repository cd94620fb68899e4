using Microsoft.Data.Sqlite;

namespace Frostline.Desktop.Storage;

/// <summary>Sorts store failures into "the file is damaged" and "the file is fine, the moment is not".</summary>
public static class StoreProblem
{
    private const int Corrupt = 11, NotADatabase = 26;
    private const int Busy = 5, Locked = 6, ReadOnly = 8, IoError = 10, Full = 13, CantOpen = 14, Perm = 3;

    /// <summary>Only a damaged file may be moved aside; a busy, read-only or full one holds the player's progress.</summary>
    public static bool IsDamage(Exception e) =>
        e is SqliteException s && (s.SqliteErrorCode == Corrupt || s.SqliteErrorCode == NotADatabase);

    /// <summary>Why saving is not possible, in words a player understands.</summary>
    public static string Explain(Exception e, string? path = null)
    {
        // A full disk often shows only as an I/O error (a side file that cannot be made): ask the disk.
        if (path != null && IsDiskFull(path)) return "the disk is full";
        if (e is UnauthorizedAccessException) return "the save folder cannot be written";
        if (e is not SqliteException s) return "the save file cannot be used (" + e.Message + ")";
        return s.SqliteErrorCode switch
        {
            Busy or Locked => "another program is holding the save file",
            ReadOnly or Perm or CantOpen => "the save file cannot be written",
            Full => "the disk is full",
            IoError => "the disk reported an error",
            _ => "the save file cannot be used (" + s.Message + ")",
        };
    }

    private static bool IsDiskFull(string path)
    {
        try
        {
            var dir = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path));
            return dir != null && new DriveInfo(dir).AvailableFreeSpace < 64 * 1024;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return false;
        }
    }

    public static string Notice(string why) => "Progress cannot be saved right now: " + why + ".";
}
