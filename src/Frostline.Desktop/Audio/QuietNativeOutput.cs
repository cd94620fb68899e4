using System.Runtime.InteropServices;

namespace Frostline.Desktop.Audio;

/// <summary>
/// Runs a native call with the process's standard output and error pointed at /dev/null. The
/// sound library's back ends print dozens of lines of their own when there is no sound card;
/// the game says it in one line instead.
/// </summary>
public static partial class QuietNativeOutput
{
    private const int OReadWrite = 2;

    public static T Run<T>(Func<T> call)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS() && !OperatingSystem.IsFreeBSD()) return call();
        Console.Out.Flush();
        Console.Error.Flush();
        int nul = -1, savedOut = -1, savedErr = -1;
        try
        {
            nul = Open("/dev/null", OReadWrite);
            savedOut = Dup(1);
            savedErr = Dup(2);
            if (nul < 0 || savedOut < 0 || savedErr < 0) return call();
            Dup2(nul, 1);
            Dup2(nul, 2);
            return call();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return call();
        }
        finally
        {
            if (savedOut >= 0)
            {
                Dup2(savedOut, 1);
                Close(savedOut);
            }
            if (savedErr >= 0)
            {
                Dup2(savedErr, 2);
                Close(savedErr);
            }
            if (nul >= 0) Close(nul);
        }
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int Dup(int fd);

    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int Dup2(int from, int to);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);
}
