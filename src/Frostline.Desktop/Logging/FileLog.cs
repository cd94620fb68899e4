using Frostline.Engine.Services;

namespace Frostline.Desktop.Logging;

/// <summary>
/// Writes each line verbatim to the log file (appended, flushed per line) and to standard error.
/// Safe to call from any thread; a file that cannot be written leaves standard error alone working.
/// </summary>
public sealed class FileLog : ILog, IDisposable
{
    /// <summary>A log past this size at start is kept as one older copy, so it never grows without bound.</summary>
    public const long RotateBytes = 8L * 1024 * 1024;

    private readonly object gate = new();
    private readonly TextWriter? file;
    private readonly TextWriter stderr;

    public FileLog(string? path, TextWriter stderr)
    {
        this.stderr = stderr;
        if (path == null) return;
        try
        {
            var dir = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            var info = new FileInfo(path);
            if (info.Exists && info.Length > RotateBytes) File.Move(path, path + ".old", overwrite: true);
            file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            stderr.WriteLine("log: cannot write " + path + " (" + e.Message + "), logging to standard error only");
        }
    }

    public void Write(string line)
    {
        lock (gate)
        {
            try
            {
                file?.WriteLine(line);
            }
            catch (IOException)
            {
                // A full disk must not stop the game; standard error still gets the line.
            }
            stderr.WriteLine(line);
        }
    }

    public void Dispose()
    {
        lock (gate) file?.Dispose();
    }
}
