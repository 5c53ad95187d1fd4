using Motor;

namespace Corvane.DebugPanels.Utils;

/// <summary>Knows the main thread and runs work on it from any thread.</summary>
public static class SyncContextHelper
{
    public static int MotorManagedThreadId { get; private set; } = -1;

    public static SynchronizationContext? MotorSyncContext { get; private set; }

    public static bool IsOnMainThread => Environment.CurrentManagedThreadId == MotorManagedThreadId;

    /// <summary>Call on the main thread before any scene loads.</summary>
    public static void Record()
    {
        MotorSyncContext = SynchronizationContext.Current ?? MainThread.Context;
        MotorManagedThreadId = Environment.CurrentManagedThreadId;
    }

    public static void RunOnMainThread(Action? action)
    {
        if (action is null)
            return;
        var context = MotorSyncContext ?? throw new InvalidOperationException("sync context not yet acquired");
        if (IsOnMainThread)
            Log.Guard(action);
        else
            context.Post(static state => Log.Guard((Action)state!), action);
    }
}
