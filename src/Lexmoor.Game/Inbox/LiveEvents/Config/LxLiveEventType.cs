namespace LexmoorSolitaire;

/// <summary>A kind of live event; saves store the number.</summary>
public enum LxLiveEventType
{
    None,
    Milestone,
    RollingSkus6,
    Collection,
    RollingSkus3,
}
