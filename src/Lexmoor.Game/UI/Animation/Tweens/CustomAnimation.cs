namespace LexmoorSolitaire;

/// <summary>A component that knows how long its animation waits and runs.</summary>
public abstract class CustomAnimation : Component
{
    public float Delay { get; set; }

    /// <summary>The length in seconds, without the delay.</summary>
    public abstract float GetDuration();
}
