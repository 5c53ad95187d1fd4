namespace LexmoorSolitaire;

/// <summary>Plays other controllers in order, each alongside the later ones or holding them up.</summary>
public sealed class SequenceController : TimedController
{
    public List<ControllerInfo> TimedControllerInfos { get; } = [];

    private IEnumerable<TimedController> Children =>
        TimedControllerInfos.Where(info => !info.Invalid).Select(info => info.TimedController);

    /// <summary>Completes at the sequence's Continue, before its Finish is raised, or after a cancel; the play itself
    /// runs on to its Finish.</summary>
    public override Task PlayAsync(float delay = 0, CancellationToken ct = default)
    {
        foreach (var child in Children)
            child.PrepareForPlay();
        var continuation = new TaskCompletionSource();
        PlayDetachedAsync(delay, ct, continuation).Forget();
        return continuation.Task;
    }

    public override T? GetTarget<T>()
        where T : class => Children.Select(child => child.GetTarget<T>()).FirstOrDefault(target => target is not null);

    public override List<T> GetTargets<T>(List<T>? result = null) =>
        Children.Aggregate(result ?? [], (targets, child) => child.GetTargets(targets));

    /// <summary>Drops entries whose controller is gone, and marks a controller that would run twice at once.</summary>
    public void ValidateContent()
    {
        var group = new List<TimedController>();
        for (var i = 0; i < TimedControllerInfos.Count; i++)
        {
            var info = TimedControllerInfos[i];
            if (info.TimedController.IsDestroyed)
            {
                Logger.LogError(
                    $"{nameof(SequenceController)} detected an invalid element at index {i} and it is being removed."
                        + "\nThis is due to the object with the TimedController no longer being on that object."
                );
                TimedControllerInfos.RemoveAt(i--);
                continue;
            }

            info.Invalid = group.Contains(info.TimedController);
            if (info.Invalid)
                continue;
            if (info.SuspendSequence)
                group.Clear();
            else
                group.Add(info.TimedController);
        }
    }

    protected override void DoValidate() => ValidateContent();

    protected override Task RunAsync(float delay, CancellationToken ct) => PlayAsync(delay, ct);

    // The awaiting caller resumes at Continue, inside the completion of its source, and so before Finish is raised.
    private async Task PlayDetachedAsync(float delay, CancellationToken ct, TaskCompletionSource continuation)
    {
        var position = 0;
        try
        {
            ct.ThrowIfCancellationRequested();
            OnAssetPlay(0, fireOnFinish: false);
            if (TimedControllerInfos.Count == 0)
            {
                FireOnStart();
                FireOnContinue();
                continuation.TrySetResult();
                FireOnFinish();
                return;
            }

            await StartAfter(delay, ct);
            var awaited = new List<Task>();
            for (; position < TimedControllerInfos.Count; position++)
                await PlayEntry(TimedControllerInfos[position], awaited, ct);
            await ContinueAfter(Task.WhenAll(awaited), ct);
            continuation.TrySetResult();
            FireOnFinish();
        }
        catch (OperationCanceledException)
        {
            // The running children hear of it through the token; those not yet started must be told.
            foreach (var info in TimedControllerInfos.Skip(position + 1).Where(info => !info.Invalid))
                info.TimedController.OnCancelHandler();
            OnCancelHandler();
            continuation.TrySetResult();
        }
        catch (Exception error)
        {
            // A child set up wrongly fails the caller's wait rather than leave it hanging; a failure once the caller
            // has gone on is reported as that of a play nobody waits for.
            if (!continuation.TrySetException(error))
                throw;
        }
    }

    private static async Task PlayEntry(ControllerInfo info, List<Task> awaited, CancellationToken ct)
    {
        if (info.Invalid)
            return;
        if (info.SuspendSequence)
        {
            await info.TimedController.PlayAsync(0, ct);
            ct.ThrowIfCancellationRequested();
        }
        else if (info.AwaitController)
            awaited.Add(info.TimedController.PlayAsync(0, ct));
        else
            info.TimedController.Play(0, ct);
    }

    /// <summary>One entry of a sequence.</summary>
    /// <param name="AwaitController">The sequence does not continue before this entry has.</param>
    /// <param name="SuspendSequence">The next entry does not start before this one has continued.</param>
    public sealed record ControllerInfo(
        TimedController TimedController,
        bool AwaitController = true,
        bool SuspendSequence = false
    )
    {
        public bool Invalid { get; internal set; }
    }
}
