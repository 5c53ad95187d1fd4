/*
 * Plays a character's animations by name and reports each as a timed play. RunAsync waits out the
 * delay and plays the default state on track 0, while PlayState plays a given state on a given
 * track. Both end in ContinueOrWindDown, which raises Continue when the wait is over and handles a
 * cancel during it. Finish comes from the base class timer, armed for states that do not loop.
 */
namespace LexmoorSolitaire;

/// <summary>Plays the animations of a character, a rig of nodes moved by an <see cref="Animator"/>, on tracks.</summary>
public sealed class SkelanimController : TimedStateController
{
    public enum WaitType
    {
        None,
        Seconds,
        ClipPercent,
        EndOfClip,
    }

    public List<SkelanimInfo> States { get; } = [];

    public IReadOnlyList<AnimatorState> GetAnimations() => Target.States;

    public override Task PlayState(string stateId, int layerIndex = 0, CancellationToken ct = default) =>
        Cancellable(() => RunState(stateId, layerIndex, ct), ct);

    protected override async Task RunAsync(float delay, CancellationToken ct)
    {
        if (States.Count == 0)
        {
            // With nothing to play, the delay is skipped and waiting code goes on at once.
            FireAllMilestones();
            return;
        }

        await StartAfter(delay, ct);
        var name =
            FindDefaultState(States.ConvertAll(state => state.Name))
            ?? throw new InvalidOperationException(
                $"{nameof(SkelanimController)} trying to get default state and it does not exist."
            );
        await ContinueOrWindDown(PlayState(name, 0, ct), name, 0, ct);
    }

    private async Task RunState(string name, int track, CancellationToken ct)
    {
        if (States.Find(state => state.Name == name) is not { } state)
        {
            Logger.Warn($"Attempting to play {name} which does not exist.");
            // Code that waits for the events goes on although nothing plays.
            FireAllMilestones();
            return;
        }

        OnAssetPlay(state.Duration, fireOnFinish: !state.Loops);
        // A cancel seen here comes before the animation has begun, so it leaves through
        // PlayState's handler and not through the wind-down below.
        ct.ThrowIfCancellationRequested();
        FireOnStart();
        Target.Play(name, track, loop: state.Loops);
        await ContinueOrWindDown(DelayedTask(WaitOf(state), ct), name, track, ct);
    }

    /// <summary>A cancelled animation plays once more without looping, so that the character ends in a rest pose.</summary>
    private Task ContinueOrWindDown(Task wait, string name, int track, CancellationToken ct) =>
        Cancellable(
            () => ContinueAfter(wait, ct),
            ct,
            afterCancel: () =>
            {
                // OnCancelHandler returns early for a destroyed controller, but this callback
                // still runs and needs its own check.
                if (!IsDestroyed)
                    Target.Play(name, track, loop: false);
            }
        );

    /// <summary>
    /// The wait may outlast the animation: with a Duration of 1 and WaitSeconds of 3, a state that
    /// does not loop raises Finish after 1 second and Continue after 3.
    /// </summary>
    private static float WaitOf(SkelanimInfo state) =>
        state.WaitType switch
        {
            WaitType.None => 0,
            WaitType.Seconds => state.WaitSeconds,
            WaitType.ClipPercent => state.Duration * state.ClipPercent,
            WaitType.EndOfClip => state.Duration,
            _ => throw new NotSupportedException(
                $"{nameof(SkelanimController)} does not support wait type of {state.WaitType}"
            ),
        };

    /// <summary>One playable animation and the moment at which its play continues.</summary>
    public sealed record SkelanimInfo(string Name, float Duration, bool Loops = false)
    {
        public WaitType WaitType { get; init; } = WaitType.EndOfClip;
        public float WaitSeconds { get; init; }
        public float ClipPercent { get; init; }
    }
}
