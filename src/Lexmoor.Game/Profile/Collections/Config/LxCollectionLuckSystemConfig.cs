namespace LexmoorSolitaire;

/// <summary>Improves the boxes of a player who owns fewer items than expected by now.</summary>
[Synchronized]
public sealed class LxCollectionLuckSystemConfig : VtConfig
{
    [Synchronized]
    public bool Enabled;

    /// <summary>The first tier whose range matches is used.</summary>
    [Synchronized]
    public Dictionary<string, LxCollectionLuckTierConfig> Tiers = [];

    /// <summary>The items that a player should own, keyed by the number of events played.</summary>
    [Synchronized]
    public Dictionary<string, int> ExpectedItemsPerEventsOccured = [];
}
