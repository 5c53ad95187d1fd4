namespace LexmoorSolitaire;

/// <summary>How far the player has come with a lost word; saves store the number.</summary>
public enum LxLostWordState
{
    Locked,

    /// <summary>Its book is unlocked, and it can be found in levels.</summary>
    Lost,

    /// <summary>Found, and waiting in its book to be inscribed.</summary>
    AwaitingCollection,
    Collected,
}
