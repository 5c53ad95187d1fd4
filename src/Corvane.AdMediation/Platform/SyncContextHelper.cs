using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using Motor;

namespace Corvane.AdMediation;

/// <summary>The ad library's way to the engine's main thread, which the ad network's callbacks arrive off.</summary>
public static class SyncContextHelper
{
    /// <summary>The managed id of the engine's main thread, -1 until the engine has started.</summary>
    public static int MotorManagedThreadId { get; private set; } = -1;

    public static SynchronizationContext? MotorSyncContext { get; private set; }

    // The library may be loaded after the engine is up, and on any thread; then it takes the engine's main thread as
    // the engine names it, and is told of each later start by the engine itself, before the game's entry point runs.
    [ModuleInitializer]
    [SuppressMessage(
        "Usage",
        "CA2255",
        Justification = "The library must know the main thread before any callback of the ad network can reach it."
    )]
    internal static void HookEngineStart()
    {
        Runtime.Started += InitializeOnLoad;
        if (Runtime.IsRunning)
            (MotorSyncContext, MotorManagedThreadId) = (MainThread.Context, MainThread.ManagedThreadId);
    }

    /// <summary>Takes the calling thread as the main thread; the engine calls it as it starts, on that thread.</summary>
    public static void InitializeOnLoad()
    {
        MotorSyncContext = SynchronizationContext.Current ?? MainThread.Context;
        MotorManagedThreadId = Environment.CurrentManagedThreadId;
    }

    public static bool IsOnMainThread() => Environment.CurrentManagedThreadId == MotorManagedThreadId;

    /// <summary>Runs the action now on the main thread, and from any other posts it there to run later.</summary>
    public static void RunOnMainThread(Action action)
    {
        var context = MotorSyncContext ?? throw new InvalidOperationException("sync context not yet acquired");
        if (IsOnMainThread())
        {
            action();
            return;
        }
        context.Post(
            static state =>
            {
                try
                {
                    ((Action)state!)();
                }
                catch (Exception e)
                {
                    BWDebugAds.LogError(string.Format("SyncContextHelper.RunOnMainThread: {0}", e));
                    throw;
                }
            },
            action
        );
    }
}
