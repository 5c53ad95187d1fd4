namespace Motor;

/// <summary>What a repeating tween does when it reaches its end.</summary>
public enum LoopMode
{
    Restart,
    PingPong,
}
