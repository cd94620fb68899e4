using Frostline.Engine.Services;

namespace Frostline.Desktop.Logging;

/// <summary>
/// Writes each line, after its time, to the log file (appended, flushed per line) and to standard
/// error. Safe to call from any thread; writing or closing never throws (a full disk leaves
/// standard error alone working).
/// </summary>
public sealed class FileLog : ILog, IDisposable
{
    /// <summary>A log past this size at start is kept as one older copy, so it never grows without bound.</summary>
    public const long RotateBytes = 8L * 1024 * 1024;

    private readonly object gate = new();
    private TextWriter? file;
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

    /// <summary>The time every line starts with: local time to the millisecond.</summary>
    public static string Stamp(DateTime now) => now.ToString("yyyy-MM-dd HH:mm:ss.fff ", System.Globalization.CultureInfo.InvariantCulture);

    public void Write(string line)
    {
        lock (gate)
        {
            string stamped = Stamp(DateTime.Now) + line;
            try
            {
                file?.WriteLine(stamped);
            }
            catch (Exception e) when (e is IOException or ObjectDisposedException)
            {
                // A full disk must not stop the game; standard error still gets the line.
            }
            try
            {
                stderr.WriteLine(stamped);
            }
            catch (Exception e) when (e is IOException or ObjectDisposedException)
            {
                // A closed terminal is no reason to stop either.
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            try
            {
                file?.Dispose();
            }
            catch (Exception e) when (e is IOException or ObjectDisposedException)
            {
                // The last buffered bytes could not reach a full disk; closing must not throw.
            }
            file = null;
        }
    }
}
