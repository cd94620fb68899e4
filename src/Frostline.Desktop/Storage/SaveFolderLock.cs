namespace Frostline.Desktop.Storage;

/// <summary>
/// One copy of the game per save folder: a lock on "frostline.lock" held for the whole run, so a
/// second copy cannot overwrite the first one's slots or interleave its log. The lock goes with
/// the process, so a crash never leaves the folder blocked.
/// </summary>
public sealed class SaveFolderLock : IDisposable
{
    public const string FileName = "frostline.lock";

    // A held lock shows as a sharing violation on Windows and as "would block" (EAGAIN) on Linux and macOS.
    private const int SharingViolation = 32, WouldBlockLinux = 11, WouldBlockMac = 35;

    private readonly FileStream? file;

    private SaveFolderLock(FileStream? file) => this.file = file;

    /// <summary>False when the folder could not hold a lock file at all (read-only, full); the run goes on unlocked.</summary>
    public bool Held => file != null;

    /// <summary>
    /// The lock, or null when another copy holds it (<paramref name="why"/> says so). A folder that
    /// cannot hold the file gives an unheld lock and a reason: nothing can be saved there anyway.
    /// </summary>
    public static SaveFolderLock? TryTake(string dataDir, out string? why)
    {
        why = null;
        string path = Path.Combine(dataDir, FileName);
        try
        {
            Directory.CreateDirectory(dataDir);
            // No sharing: on Linux and macOS this is an exclusive lock on the file, on Windows a sharing lock.
            return new SaveFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException e) when ((e.HResult & 0xFFFF) == SharingViolation || e.HResult == WouldBlockLinux || e.HResult == WouldBlockMac)
        {
            why = "another copy of Frostline is already using the save folder " + dataDir;
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            why = "the save folder " + dataDir + " cannot hold " + FileName + " (" + e.Message + ")";
            return new SaveFolderLock(null);
        }
    }

    public void Dispose() => file?.Dispose();
}
