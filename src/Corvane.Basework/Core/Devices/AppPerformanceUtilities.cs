using Motor;

namespace Corvane.Basework;

/// <summary>The memory figure of the performance reports.</summary>
public static class AppPerformanceUtilities
{
    /// <summary>The bytes of managed memory in use, read without collecting.</summary>
    public static long GetMemoryFootprint() => GC.GetTotalMemory(forceFullCollection: false);

    /// <summary>
    /// Would write the process's physical memory to the log beside the note; no report asks for it, so it writes
    /// nothing.
    /// </summary>
    public static void DumpPhysMemValue(string note) { }
}
