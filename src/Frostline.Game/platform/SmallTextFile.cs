using System.Text;

namespace Frostline.Game.platform;

/// <summary>
/// Reads a small text file whole, or says in a few words why not. A data file is refused unless it
/// is a non-empty file under the given size: a pipe, a device or a huge file would otherwise hang
/// the game or run it out of memory. (Pipes and devices report no size, so they are refused unopened.)
/// </summary>
public static class SmallTextFile
{
    public static string? TryRead(string path, int maxBytes, out string text)
    {
        text = "";
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists) return Directory.Exists(path) ? "is a folder, not a file" : "file not found";
            if (info.Length == 0) return "is empty or not a regular file";
            if (info.Length > maxBytes) return "is " + info.Length / 1024 + " KB, more than the " + maxBytes / 1024 + " KB a data file may be";
            using var fs = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1);
            var buffer = new byte[maxBytes + 1];
            int n = 0, got;
            while (n < buffer.Length && (got = fs.Read(buffer, n, buffer.Length - n)) > 0) n += got;
            if (n > maxBytes) return "grew past " + maxBytes / 1024 + " KB while it was read";
            text = new UTF8Encoding(false).GetString(buffer, 0, n).TrimStart('\uFEFF');
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return "cannot be read (" + e.Message + ")";
        }
    }
}
