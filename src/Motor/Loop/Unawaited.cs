namespace Motor;

/// <summary>For tasks that nobody waits for.</summary>
public static class Unawaited
{
    /// <summary>Lets the task run on; a failure is logged at once and a cancellation is ignored.</summary>
    public static void Forget(this Task task)
    {
        // A task that has already ended needs no continuation.
        if (task.IsCompleted)
        {
            if (task.IsFaulted)
                ReportAll(task);
            return;
        }
        task.ContinueWith(
            static failed => ReportAll(failed),
            CancellationToken.None,
            TaskContinuationOptions.OnlyOnFaulted | TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default
        );
    }

    private static void ReportAll(Task failed)
    {
        foreach (var exception in failed.Exception!.InnerExceptions)
            Report(exception);
    }

    internal static void Report(Exception exception)
    {
        if (exception is not OperationCanceledException)
            Log.Exception(exception);
    }
}
