namespace LexmoorSolitaire;

/// <summary>A reward that a book can name.</summary>
public sealed class CurrencyRewardInfo : Entry
{
    public CurrencyRewardType Type { get; init; }
    public int Value { get; init; }
}
