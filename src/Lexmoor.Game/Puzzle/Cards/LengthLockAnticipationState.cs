namespace LexmoorSolitaire;

/// <summary>Whether the rack is long enough to open a length lock.</summary>
public enum LengthLockAnticipationState
{
    NotReady = 0,
    Ready = 1,
}
