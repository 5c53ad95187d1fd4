using Motor;

namespace Corvane.Basework;

/// <summary>How the library tells, and reaches, the main thread.</summary>
public static class SyncContextHelper
{
    public static SynchronizationContext MotorSyncContext => MainThread.Context;

    public static bool IsOnMainThread => MainThread.IsCurrent;

    public static void AssertIsOnMainThread()
    {
        if (!IsOnMainThread)
            throw new InvalidOperationException("You can only call this method from the main thread");
    }

    /// <summary>Runs the action now on the main thread, and otherwise in its next frame; a failure is only logged.</summary>
    public static void RunOnMainThread(Action action)
    {
        if (IsOnMainThread)
            Shielded.Run(action);
        else
            MainThread.Post(() => Shielded.Run(action));
    }
}
