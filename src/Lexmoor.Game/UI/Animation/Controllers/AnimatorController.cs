/*
 * Plays a state of an animator and reports it as a timed play with Start, Continue and Finish. A
 * plain play goes through RunAsync, which picks the default state, waits out the delay and hands
 * the state's key to PlayState; callers may also use PlayState directly. RunState then resets the
 * milestones, sets the animator going and raises Continue once the time from WaitOf has passed,
 * while a timer in the base class raises Finish on its own. AnimationStates must be filled before
 * a play.
 */
namespace LexmoorSolitaire;

/// <summary>Plays the states of an <see cref="Animator"/> as timed plays.</summary>
public sealed class AnimatorController : TimedStateController
{
    public enum WaitType
    {
        None,
        Seconds,
        ClipPercent,
        EndOfClip,
        Event,
    }

    public List<AnimationStateInfo> AnimationStates { get; } = [];

    public void DisableAnimator() => Target.Enabled = false;

    public override Task PlayState(string stateId, int layerIndex = 0, CancellationToken ct = default) =>
        Cancellable(() => RunState(stateId, layerIndex, ct), ct);

    protected override async Task RunAsync(float delay, CancellationToken ct)
    {
        // Looked up before the delay, so a missing default fails the play before Start; the
        // exception is not a cancellation and reaches the awaiting caller.
        var name =
            FindDefaultState(AnimationStates.ConvertAll(state => state.Name))
            ?? throw new InvalidOperationException("Trying to get default state and it does not exist.");
        // A state is played by its key, so a trigger state with a trigger of its own is handed its trigger: by its
        // name alone it would not be found.
        var key = AnimationStates.Find(state => state.Name == name)!.Key;
        await StartAfter(delay, ct);
        await ContinueAfter(PlayState(key, 0, ct), ct);
    }

    protected override void HandleCancel() => Target.Stop();

    private async Task RunState(string stateId, int layerIndex, CancellationToken ct)
    {
        var state = AnimationStates.Find(state => state.Key == stateId);
        if (state is null)
        {
            // No milestone is raised here, so a direct PlayState call simply completes.
            VtDebug.Log(
                $"Animation state {stateId} is not defined in the inspector on {Node.Name} - please ensure it is set up properly"
            );
            return;
        }

        // Has to precede FireOnStart, because it clears the milestones of the last play. A looping
        // state gets no Finish timer.
        OnAssetPlay(state.Duration, fireOnFinish: !state.Loops);
        if (state.IsTrigger)
            Target.SetTrigger(state.Key);
        else
            Target.Play(state.Name, layerIndex);
        ct.ThrowIfCancellationRequested();
        FireOnStart();
        await ContinueAfter(DelayedTask(WaitOf(state), ct), ct);
    }

    private static float WaitOf(AnimationStateInfo state)
    {
        if (state.WaitType == WaitType.Event && MathUtil.Approximately(state.EventTime, AnimationStateInfo.NoEvent))
        {
            VtDebug.Log(
                $"Set {state.Name} to wait for the animation event, but none exists in animation. Please add event"
            );
            return 0;
        }

        // With a Duration of 2 and a ClipPercent of 0.25, Continue comes 0.5 seconds after Start,
        // and Finish still waits for the full 2.
        return state.WaitType switch
        {
            WaitType.Seconds => state.WaitSeconds,
            WaitType.ClipPercent => state.Duration * state.ClipPercent,
            WaitType.EndOfClip => state.Duration,
            WaitType.Event => state.EventTime,
            _ => 0,
        };
    }

    /// <summary>One playable state and the moment at which its play continues.</summary>
    public sealed record AnimationStateInfo(string Name, float Duration, bool Loops = false)
    {
        public const float NoEvent = -1;

        public bool IsTrigger { get; init; }

        /// <summary>The trigger that enters the state; its name when empty.</summary>
        public string TriggerName { get; init; } = "";

        public WaitType WaitType { get; init; } = WaitType.EndOfClip;
        public float WaitSeconds { get; init; }
        /// <summary>
        /// A fraction of Duration, where 1 is the whole clip.
        /// </summary>
        public float ClipPercent { get; init; }
        public float EventTime { get; init; } = NoEvent;

        internal string Key => IsTrigger && TriggerName != "" ? TriggerName : Name;
    }
}
