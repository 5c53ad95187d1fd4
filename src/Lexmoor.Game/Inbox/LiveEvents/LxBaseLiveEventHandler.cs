namespace LexmoorSolitaire;

/// <summary>The state machine that every live event shares; <typeparamref name="T"/> is the event type's own config.</summary>
/// <remarks>
/// <see cref="UpdateState"/> is the only place that changes the saved state. Without server time it changes nothing,
/// and a requested change waits for the next update that has a clock.
/// </remarks>
public abstract class LxBaseLiveEventHandler<T>(
    ILxServerTime serverTime,
    LxEventDataController eventDataController,
    LxLiveEvent eventData,
    T eventSpecificConfig
) : ILxLiveEventHandler
{
    private LxLiveEventState? _nextState;

    public T EventSpecificConfig { get; } = eventSpecificConfig;

    public LxLiveEvent Event => eventData;

    public TimeSpan RemainingTime => eventData.UtcEndAt - serverTime.UtcNowAlwaysAvailable;

    public LxLiveEventState State
    {
        get
        {
            UpdateState();
            return eventData.State;
        }
    }

    public virtual bool HasCTA => false;

    protected ILxServerTime ServerTime => serverTime;

    /// <summary>Whether a handler's own save record may be kept: it is this event's, and the player has entered.</summary>
    protected bool IsSaveBoundToEvent(string? savedEventId, bool isInitialized) =>
        eventData.State >= LxLiveEventState.Active && savedEventId == eventData.EventId && isInitialized;

    public void StartEvent()
    {
        if (State == LxLiveEventState.None)
            RequestState(LxLiveEventState.Started);
    }

    public void EnrollIntoEvent()
    {
        if (State is LxLiveEventState.None or LxLiveEventState.Started or LxLiveEventState.PendingEntry)
            RequestState(LxLiveEventState.Active);
    }

    public void EndEvent()
    {
        if (State <= LxLiveEventState.Completed)
            RequestState(LxLiveEventState.Ended);
    }

    public void ResetEvent() => RequestState(LxLiveEventState.None);

    /// <summary>Records that the player has seen the call to action without taking part yet.</summary>
    public void SetCTAShown()
    {
        if (eventData.State == LxLiveEventState.Started)
            RequestState(LxLiveEventState.PendingEntry);
    }

    /// <summary>An event invites the player while its saved state says it has started and nobody has seen it yet.</summary>
    public virtual bool ShouldShowCTA() => eventData.State == LxLiveEventState.Started && HasCTA;

    public virtual bool IsAvailable() => State is >= LxLiveEventState.Started and <= LxLiveEventState.Ended;

    public virtual bool IsAvailableOffline() => false;

    public virtual bool IsActive() => !IsComplete() && State is LxLiveEventState.Active or LxLiveEventState.Completed;

    public bool IsEnded() => State is LxLiveEventState.Ended or LxLiveEventState.WillExpire or LxLiveEventState.Expired;

    public bool IsExpired() => State is LxLiveEventState.Expired or LxLiveEventState.WillExpire;

    public abstract bool IsComplete();

    public abstract (VtState Dialog, object? EnterPayload) OpenDialog(VtState home, bool enrolledNow);

    public virtual LxButton? HomeButton(LxHomeView home) =>
        home.LiveEventButtonsManager.TryGetLiveEventButton<LxHomeButtonLiveEvent>(Event.Type, out var button)
            ? button.Button
            : null;

    public abstract void DiscardEvent();

    public abstract void TryReinitializeEventData();

    public abstract float IconProgress();

    public abstract float CompletionPercentage();

    public abstract bool HasRewardsToClaim();

    public abstract int NumRewardsToClaim();

    public void UpdateState()
    {
        if (serverTime.UtcNow is not { } now)
            return;

        var state = eventData.State;
        if (_nextState is { } requested)
        {
            if (requested == LxLiveEventState.None)
                eventDataController.MarkLiveEventCompleted(eventData.Type, false);
            state = requested;
            _nextState = null;
        }

        state = Advance(state, now);
        if (state != eventData.State)
            eventDataController.UpdateEventState(eventData.Type, state);
    }

    private void RequestState(LxLiveEventState state)
    {
        _nextState = state;
        UpdateState();
    }

    /// <summary>Moves the state along as far as the clock and the subclass allow, in one go.</summary>
    private LxLiveEventState Advance(LxLiveEventState state, DateTime now)
    {
        var beforeEnd = state switch
        {
            LxLiveEventState.Started => HasCTA ? LxLiveEventState.Started : LxLiveEventState.Active,
            LxLiveEventState.None when now >= eventData.UtcStartAt => HasCTA
                ? LxLiveEventState.Started
                : LxLiveEventState.Active,
            _ => state,
        };

        if (beforeEnd <= LxLiveEventState.Active)
        {
            if (IsComplete())
            {
                eventDataController.MarkLiveEventCompleted(eventData.Type, true);
                beforeEnd = LxLiveEventState.Completed;
            }
        }

        var afterEnd = beforeEnd switch
        {
            // Whether there is something to claim is asked again, since a claim may have just taken the last one.
            LxLiveEventState.Ended => EndedOrWillExpire(),
            <= LxLiveEventState.Completed when now >= eventData.UtcEndAt => EndedOrWillExpire(),
            _ => beforeEnd,
        };

        return afterEnd is LxLiveEventState.Ended or LxLiveEventState.WillExpire && now >= eventData.UtcExpireAt
            ? LxLiveEventState.Expired
            : afterEnd;
    }

    private LxLiveEventState EndedOrWillExpire() =>
        HasRewardsToClaim() ? LxLiveEventState.Ended : LxLiveEventState.WillExpire;
}
