using System.Runtime.InteropServices;

namespace Motor;

/// <summary>Settings of the C library's allocator, which Skia, SQLite and the graphics driver share.</summary>
public static partial class NativeHeap
{
    private const int MmapThresholdOption = -3;
    private const int ArenaMaxOption = -8;

    // At or above this size an allocation gets pages of its own, which go back to the system when it is freed.
    private const int MmapThresholdBytes = 128 << 10;

    // The game's native allocations come from a handful of threads, and every further arena keeps its freed pages.
    private const int MostArenas = 2;

    /// <summary>
    /// Keeps glibc from holding on to freed memory: left alone it gives each busy thread an arena of its own and raises
    /// its threshold for large blocks after each one freed, so that rasters and pictures of the screen end up in
    /// arenas that never shrink. Call it before the game starts threads of its own, as arenas made earlier stay. Elsewhere
    /// it does nothing.
    /// </summary>
    public static void Tune()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            _ = SetOption(ArenaMaxOption, MostArenas);
            _ = SetOption(MmapThresholdOption, MmapThresholdBytes);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library, with an allocator of its own.
        }
    }

    /// <summary>
    /// Hands the free pages inside the arenas back to the system, off the main thread. Freeing alone returns only the
    /// top of an arena, so a screen taken down leaves holes that would stay resident. Nothing waits for it, nor should
    /// a headless clock. It allocates nothing, as the frame that frees textures calls it.
    /// </summary>
    public static void ReturnFreePages()
    {
        if (OperatingSystem.IsLinux())
            ThreadPool.UnsafeQueueUserWorkItem(Trimming.Instance, preferLocal: false);
    }

    private sealed class Trimming : IThreadPoolWorkItem
    {
        public static readonly Trimming Instance = new();

        public void Execute() => TrimArenas();
    }

    private static void TrimArenas()
    {
        try
        {
            _ = Trim(0);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library, which trims as it sees fit.
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int Trim(nuint keepBytes);

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}
