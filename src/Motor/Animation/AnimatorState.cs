namespace Motor;

/// <summary>A named animation of an <see cref="Animator"/>; its events are markers on its timeline.</summary>
public sealed record AnimatorState(string Name, Timeline Timeline, bool Loops = false)
{
    /// <summary>The trigger that enters the state, besides its name.</summary>
    public string? Trigger { get; init; }

    /// <summary>The state that follows when this one has played to its end.</summary>
    public string? Next { get; init; }

    public float Duration => (float)Timeline.Duration;
}
