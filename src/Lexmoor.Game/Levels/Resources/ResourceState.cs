namespace LexmoorSolitaire;

/// <summary>How far a resource handle has come.</summary>
public enum ResourceState
{
    NotStarted = 0,

    /// <summary>Also after a failed load.</summary>
    Loading = 1,
    Ready = 2,
    Released = 3,
}
