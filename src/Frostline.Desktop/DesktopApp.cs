/*
 * Takes the arguments to an exit status: 0 for a normal end, 2 for bad usage or a data folder
 * already in use, 1 for other failures. Run answers help, version and icon requests before it
 * touches the data folder, then takes the folder's lock, opens the log and hands over to a
 * DesktopSession, whose own status it returns. Until the log is open, problems go to standard
 * error.
 */
using Frostline.Desktop.Cli;
using Frostline.Desktop.Logging;
using Frostline.Desktop.Packaging;
using Frostline.Desktop.Platform;
using Frostline.Desktop.Storage;
using Frostline.Game;

namespace Frostline.Desktop;

/// <summary>The executable's front door: flags, the data folder and the log, then the session.</summary>
public static class DesktopApp
{
    public const string LogFileName = "frostline.log";
    public const string PrefsFileName = "prefs.db";

    public static int Run(IReadOnlyList<string> args, TextWriter stdout, TextWriter stderr)
    {
        var parsed = CommandLine.Parse(args);
        if (!parsed.Ok)
        {
            stderr.WriteLine("Frostline: " + parsed.Error);
            stderr.WriteLine(CommandLine.Usage);
            return CommandLine.UsageStatus;
        }
        var o = parsed.Options;
        if (o.Help)
        {
            stdout.WriteLine(CommandLine.Usage);
            return 0;
        }
        if (o.Version)
        {
            stdout.WriteLine("Frostline " + GameVersion.Text);
            return 0;
        }
        // Handled ahead of Check and the lock, so painting icons needs no data folder and can run
        // beside a game.
        if (o.WriteIcons != null) return WriteIcons(o.WriteIcons, stdout, stderr);
        string? misuse = CommandLine.Check(o);
        if (misuse != null)
        {
            stderr.WriteLine("Frostline: " + misuse);
            stderr.WriteLine(CommandLine.Usage);
            return CommandLine.UsageStatus;
        }
        // Made absolute once, so the lock, the log and the store all use the same folder.
        string dataDir = Path.GetFullPath(o.DataDir ?? DataFolders.Default());
        // Taken before the log opens, so a second copy cannot interleave its lines with the first's.
        using var folderLock = SaveFolderLock.TryTake(dataDir, out string? lockProblem);
        // No lock means stop; a lock that comes with a problem text means carry on, and the text
        // is logged once the log is open.
        if (folderLock == null)
        {
            stderr.WriteLine("Frostline: " + lockProblem + "; close it first (or use --data-dir). Exiting.");
            return CommandLine.UsageStatus;
        }
        using var log = new FileLog(Path.Combine(dataDir, LogFileName), stderr);
        log.Write("frostline: starting, data folder " + dataDir);
        if (lockProblem != null) log.Write("frostline: " + lockProblem + "; running without the one-copy lock");
        if (!o.Headless && !DisplayCheck.HasDisplay())
        {
            log.Write("frostline: " + DisplayCheck.Missing);
            return 1;
        }
        // Disposal runs in reverse order: the session closes its store while the log still works,
        // and the folder lock goes last, so another copy cannot get in before the store is closed.
        using var session = new DesktopSession(o, dataDir, log);
        try
        {
            return session.Run();
        }
        catch (Exception e)
        {
            // Saves are written as they happen, so stopping here loses nothing already saved.
            log.Write("frostline: stopped by an unexpected error: " + e);
            return 1;
        }
    }

    private static int WriteIcons(string folder, TextWriter stdout, TextWriter stderr)
    {
        try
        {
            // Each path is printed as the loop receives it, so names may already be on standard
            // output when a later failure returns 1.
            foreach (string file in IconWriter.WriteAll(folder)) stdout.WriteLine(file);
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            stderr.WriteLine("Frostline: cannot write the icons into " + folder + ": " + e.Message);
            return 1;
        }
    }
}
