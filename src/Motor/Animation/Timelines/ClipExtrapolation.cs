namespace Motor;

/// <summary>What a clip does with the time before or after it.</summary>
public enum ClipExtrapolation
{
    None,
    Hold,
    Loop,
    PingPong,
    Continue,
}
