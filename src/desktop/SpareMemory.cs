using System.Runtime.InteropServices;

namespace Tarvo.Desktop;

/// <summary>The memory that the process holds but no longer uses.</summary>
internal static unsafe class SpareMemory
{
    /// <summary>Takes some milliseconds, so it is not for the middle of play.</summary>
    public static void GiveBack()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);

        // The GNU C library keeps what other threads have freed until it is told otherwise.
        if (NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "malloc_trim", out var trim))
            ((delegate* unmanaged<nuint, int>)trim)(0);
    }
}
