namespace LexmoorSolitaire;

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
