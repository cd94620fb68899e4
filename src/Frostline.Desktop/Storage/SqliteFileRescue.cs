using System.Globalization;
using Frostline.Engine.Services;

namespace Frostline.Desktop.Storage;

/// <summary>Moves a damaged store (and its WAL side files) aside so a fresh one can start.</summary>
public static class SqliteFileRescue
{
    /// <summary>Returns the new name of the main file, or null when there was nothing to move.</summary>
    public static string? MoveAside(string path, ILog log, DateTime? now = null)
    {
        string stamp = (now ?? DateTime.Now).ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string target = path + ".damaged-" + stamp;
        for (int n = 1; File.Exists(target); n++) target = path + ".damaged-" + stamp + "-" + n;
        string? moved = null;
        try
        {
            if (File.Exists(path))
            {
                File.Move(path, target);
                moved = target;
                log.Write("prefs: moved the damaged store aside to " + target + ", starting a fresh one");
            }
            foreach (var side in new[] { "-wal", "-shm" })
                if (File.Exists(path + side)) File.Move(path + side, target + side);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write("prefs: could not move " + path + " aside (" + e.Message + ")");
        }
        return moved;
    }
}
