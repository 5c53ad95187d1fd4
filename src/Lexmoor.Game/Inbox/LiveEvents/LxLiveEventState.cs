namespace LexmoorSolitaire;

/// <summary>Where a live event stands; saves store the number.</summary>
public enum LxLiveEventState
{
    None,

    /// <summary>Waiting for the player to see its call to action.</summary>
    Started,

    /// <summary>The call to action was shown, but the player has not enrolled.</summary>
    PendingEntry,
    Active,
    Completed,

    /// <summary>Over, with rewards still to be claimed.</summary>
    Ended,

    /// <summary>Over, with nothing left to claim.</summary>
    WillExpire,
    Expired,
}
