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

/// <summary>The help given for a range of shortfalls, both ends included.</summary>
[Synchronized]
public sealed class LxCollectionLuckTierConfig : VtConfig
{
    [Synchronized]
    public int MinPortraitsToCompletion;

    [Synchronized]
    public int MaxPortraitsToCompletion;

    /// <summary>The percent chance of a new item in the next box, indexed by the failed attempts in a row.</summary>
    [Synchronized]
    public int[] NewCollectionItemChances = [];

    [Synchronized]
    public CountChanceIncreasePair[] IncreaseCollectionItemsCount = [];

    /// <summary>The weight added to a number of pieces.</summary>
    [Synchronized]
    public sealed class CountChanceIncreasePair
    {
        [Synchronized]
        public int Count;

        [Synchronized]
        public int ChanceIncrease;
    }
}
