namespace Vantorra;

/// <summary>How the newest run of a <see cref="VtCancellableTask"/> stands.</summary>
public enum VtCancelableTaskStatus
{
    WaitingToRun,
    Running,
    CancellationRequested,
    FinishedCanceled,
    FinishedNaturally,
}
