using System.Runtime;

namespace Vantorra;

/// <summary>The base of the application's screen loader, each of whose operations is one timed activity.</summary>
public abstract class VtScreensManager
{
    protected VtScreensManager() => Logger = new VtLogger(GetType().Name);

    public bool InProgress { get; private set; }

    /// <summary>The timing of the running activity, to hand to the scenes that it loads.</summary>
    protected VtStopwatch? StopWatch { get; private set; }

    protected VtLogger Logger { get; }

    /// <summary>Starts a collection in the background, so that the cover over a screen change does not freeze.</summary>
    protected internal static void CollectGarbage() =>
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);

    /// <summary>
    /// Compacts the whole managed heap, large objects included, gives its free space back to the system and then
    /// the C heap's free pages. The background collections of screen changes do not compact, so over many levels
    /// the old generation's free space grows and stays committed. It blocks for some tens of milliseconds: call it
    /// only where a still picture is up or the player is not watching anything move.
    /// </summary>
    public static void CompactGarbage()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeHeap.ReturnFreePages();
    }

    /// <summary>
    /// Frees what nothing references any more, pictures and their pixels included, and gives the pages that they held
    /// back to the system; ends once it has. The whole heap is collected at once and the pictures' finalizers are
    /// waited for, so the frame that starts it is long: for an unload under a still cover.
    /// </summary>
    protected internal static async Task ReleaseUnusedAssetsAsync()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true);
        GC.WaitForPendingFinalizers();
        await VtMotorPhase.Update;
        NativeHeap.ReturnFreePages();
    }

    protected static async Task CollectGarbageAsync()
    {
        CollectGarbage();
        await VtMotorPhase.Update;
        await VtMotorPhase.Update;
        NativeHeap.ReturnFreePages();
    }

    protected void StartActivity(string? id = null)
    {
        StopWatch = id is null ? null : new VtStopwatch(id.ToLowerCaseFirstLetter(), "endActivity");
        InProgress = true;
    }

    protected void EndActivity()
    {
        InProgress = false;
        StopWatch?.Stop();
        StopWatch = null;
    }
}
