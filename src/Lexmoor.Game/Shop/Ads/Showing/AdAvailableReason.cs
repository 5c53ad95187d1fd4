namespace LexmoorSolitaire;

/// <summary>Whether an ad can be shown.</summary>
public enum AdAvailableReason
{
    AdSystemNotReady = 0,
    NoFill = 1,
    Available = 2,
}
