namespace LexmoorSolitaire;

/// <summary>A book of the library, whose words can be found from its unlock level on.</summary>
public sealed class LostWordBookInfo : Entry
{
    public string Title { get; init; } = "";
    public int UnlockOrder { get; init; }
    public int UnlockLevel { get; init; }
    public CurrencyRewardInfo? CompletionReward { get; init; }
}
