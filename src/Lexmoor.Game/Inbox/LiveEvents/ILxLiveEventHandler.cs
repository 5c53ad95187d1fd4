namespace LexmoorSolitaire;

/// <summary>Drives one running live event through its states, whatever its type.</summary>
public interface ILxLiveEventHandler
{
    /// <summary>The saved record, which the handler keeps up to date.</summary>
    LxLiveEvent Event { get; }

    /// <summary>Negative once the event has ended.</summary>
    TimeSpan RemainingTime { get; }

    /// <summary>Brought up to date with the clock before it is read.</summary>
    LxLiveEventState State { get; }

    /// <summary>Whether the player must see the event once before taking part.</summary>
    bool HasCTA { get; }

    void StartEvent();
    void EndEvent();
    void ResetEvent();
    void EnrollIntoEvent();
    float IconProgress();
    float CompletionPercentage();
    void UpdateState();
    bool ShouldShowCTA();
    bool HasRewardsToClaim();
    int NumRewardsToClaim();
    bool IsExpired();
    bool IsAvailable();
    bool IsAvailableOffline();
    bool IsActive();
    bool IsComplete();

    /// <summary>Forgets the progress that the handler keeps in its own save record.</summary>
    void DiscardEvent();

    /// <summary>Binds the handler's own save record to this event, unless it already belongs to it.</summary>
    void TryReinitializeEventData();

    bool IsEnded();

    /// <summary>The dialog that the event's home button opens, from <paramref name="home"/>'s pool, and the payload it
    /// opens with; <paramref name="enrolledNow"/> says that this opening enrolled the player.</summary>
    (VtState Dialog, object? EnterPayload) OpenDialog(VtState home, bool enrolledNow);

    /// <summary>The button on the home screen that opens the event's dialog, if the home screen shows one for it now.</summary>
    LxButton? HomeButton(LxHomeView home);
}
