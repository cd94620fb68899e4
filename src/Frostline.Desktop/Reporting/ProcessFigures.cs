using System.Diagnostics;

namespace Frostline.Desktop.Reporting;

/// <summary>How long the process took to show its first frame and how much memory it ever held.</summary>
public static class ProcessFigures
{
    /// <summary>Milliseconds since the process started (runtime start-up included).</summary>
    public static long SinceStartMs()
    {
        using var p = Process.GetCurrentProcess();
        return (long)(DateTime.Now - p.StartTime).TotalMilliseconds;
    }

    /// <summary>The peak resident set in MB: the kernel's high-water mark where there is one.</summary>
    public static long PeakRssMb() => StatusMb("VmHWM:", peak: true);

    /// <summary>The resident set now, in MB.</summary>
    public static long RssMb() => StatusMb("VmRSS:", peak: false);

    private static long StatusMb(string field, bool peak)
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/self/status"))
                if (line.StartsWith(field, StringComparison.Ordinal))
                    return long.Parse(line[field.Length..].Trim().Split(' ')[0], System.Globalization.CultureInfo.InvariantCulture) / 1024;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
            // Not Linux: the runtime's own figure below.
        }
        using var p = Process.GetCurrentProcess();
        return (peak ? p.PeakWorkingSet64 : p.WorkingSet64) / (1024 * 1024);
    }
}
