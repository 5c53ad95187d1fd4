namespace LexmoorSolitaire;

/// <summary>What a gift box costs and how much it holds.</summary>
[Synchronized]
public sealed class LxCollectionGiftBoxConfig : VtConfig
{
    [Synchronized]
    public int TokensRequired;

    /// <summary>The distinct items in one box.</summary>
    [Synchronized]
    public int CollectionTypesPerBoxCount;

    [Synchronized]
    public CountChancePair[] CollectionItemsCount = [];

    /// <summary>A number of pieces and its weight.</summary>
    [Synchronized]
    public sealed class CountChancePair
    {
        [Synchronized]
        public int Count;

        [Synchronized]
        public int Chance;
    }
}
