namespace LexmoorSolitaire;

/// <summary>A controller whose asset has several named states.</summary>
public abstract class TimedStateController : TimedController
{
    /// <summary>The animator that holds the states; the one on the same node unless set.</summary>
    public Animator Target
    {
        get => field ??= Node.GetOrAdd<Animator>();
        set;
    }

    /// <summary>The state that a plain play shows when there is more than one.</summary>
    public string DefaultState { get; set; } = "";

    protected override IEnumerable<object?> Pieces => [Target];

    /// <summary>Plays one state; the task completes at its Continue or after a cancel.</summary>
    public abstract Task PlayState(string stateId, int layerIndex = 0, CancellationToken ct = default);

    protected string? FindDefaultState(IReadOnlyList<string> names) =>
        names.Count == 1 ? names[0] : names.FirstOrDefault(name => name == DefaultState);
}
