namespace LexmoorSolitaire;

/// <summary>The places in which a bundle appears.</summary>
[Flags]
public enum LxProductPlacement
{
    None = 0,

    /// <summary>Bundles from before there were placements name none, and belong to the store.</summary>
    LegacyStore = None,
    Store = 1,
    RollingSku = 2,
    Home = 4,
}
