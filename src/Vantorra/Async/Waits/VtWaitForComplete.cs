namespace Vantorra;

/// <summary>Waits for a coroutine, a timeline or a load to finish.</summary>
public readonly record struct VtWaitForComplete : IVtTask
{
    public VtWaitForComplete(VtCoroutine coroutine)
        : this(coroutine, coroutine.Status != VtCoroutine.CoroutineStatus.Running)
    {
        if (coroutine.Status == VtCoroutine.CoroutineStatus.Created)
            VtDebug.Warn($"Waiting on coroutine that has not been started: {coroutine}");
    }

    public VtWaitForComplete(VtTimelineDirector director)
        : this(director, !director.Playing)
    {
        if (director.NeverFinishes)
            VtDebug.Warn("Waiting on Vt timeline director that never finishes may never continue.", director);
    }

    /// <summary>Released by the player's next stop, so a player that is paused, held or already stopped keeps it waiting.</summary>
    public VtWaitForComplete(TimelinePlayer player)
        : this(VtAsyncEnvironment.Required.RegisterContinueNotifier(player), player, isCompleted: false)
    {
        if (player.WrapMode != TimelineWrapMode.None)
            VtDebug.Warn("Waiting on timeline director that never finishes may never continue.");
    }

    public VtWaitForComplete(Task operation)
        : this(operation, operation.IsCompleted)
    {
        if (!IsCompleted)
            VtAsyncEnvironment.Required.Watch(NotifierId, FrameWait.For(operation));
    }

    private VtWaitForComplete(object peer, bool isCompleted)
        : this(VtAsyncEnvironment.Required.Register(peer), peer, isCompleted) { }

    private VtWaitForComplete(VtNotifierId notifierId, object peer, bool isCompleted)
    {
        var system = VtAsyncEnvironment.Required;
        (NotifierId, TaskId, Peer, IsCompleted) = (notifierId, VtAsyncIdGenerator.NextTaskId(), peer, isCompleted);
        system.Start(this);
        if (isCompleted)
            system.Finish(peer);
    }

    public VtNotifierId NotifierId { get; }
    public VtTaskId TaskId { get; }
    public object? Peer { get; }

    /// <summary>Whether the peer had already finished when the wait was made.</summary>
    public bool IsCompleted { get; }

    public static implicit operator VtTaskId(VtWaitForComplete wait) => wait.TaskId;

    /// <summary>Waits for any of the framework's notifiers, such as a routine, that reports its own end.</summary>
    internal static VtWaitForComplete On(IVtContinueNotifier notifier, bool hasFinished) => new(notifier, hasFinished);

    public override string ToString() => $"NotifierId: {NotifierId}, TaskId: {TaskId}, Peer: {Peer}";
}
