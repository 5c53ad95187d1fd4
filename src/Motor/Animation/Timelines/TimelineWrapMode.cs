namespace Motor;

/// <summary>What a timeline does at its end.</summary>
public enum TimelineWrapMode
{
    /// <summary>Stays on the last frame.</summary>
    Hold = 0,
    Loop = 1,

    /// <summary>Stops and returns to time 0.</summary>
    None = 2,
}
