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
        // Runs where the task ends, as a plain callback: lighter than a continuation task, and tasks are let go of in
        // every frame of play.
        task.ConfigureAwait(false)
            .GetAwaiter()
            .UnsafeOnCompleted(() =>
            {
                if (task.IsFaulted)
                    ReportAll(task);
            });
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
