namespace Motor;

/// <summary>For tasks that nobody waits for.</summary>
public static class Unawaited
{
    /// <summary>Lets the task run on; a failure is logged at once and a cancellation is ignored.</summary>
    public static void Forget(this Task task) =>
        task.ContinueWith(
            static failed =>
            {
                foreach (var exception in failed.Exception!.InnerExceptions)
                    Report(exception);
            },
            CancellationToken.None,
            TaskContinuationOptions.OnlyOnFaulted | TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default
        );

    internal static void Report(Exception exception)
    {
        if (exception is not OperationCanceledException)
            Log.Exception(exception);
    }
}
