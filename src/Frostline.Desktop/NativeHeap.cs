using System.Runtime.InteropServices;

namespace Frostline.Desktop;

/// <summary>Hands the C heap's free pages back to the system (glibc); elsewhere it does nothing.</summary>
public static partial class NativeHeap
{
    /// <summary>
    /// One compacting collection that also gives the freed managed memory back (a forced one keeps
    /// it committed for later: 130 MB after loading), then the C heap's free pages.
    /// </summary>
    public static void CompactAll()
    {
        System.Runtime.GCSettings.LargeObjectHeapCompactionMode = System.Runtime.GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        Trim();
    }

    public static void Trim()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            MallocTrim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not glibc (musl, for one): nothing to hand back this way.
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
