namespace LexmoorSolitaire;

/// <summary>A book of the library with its words.</summary>
public sealed class LxLibraryBookRuntime(LostWordBookInfo info, IReadOnlyList<LxLostWordRuntime> words)
{
    public string Id => info.Id;
    public string Title => info.Title;
    public int UnlockOrder => info.UnlockOrder;

    /// <summary>The level whose win unlocks it. At 0 it unlocks when lost words run short, and below that at once.</summary>
    public int UnlockLevel => info.UnlockLevel;
    public CurrencyRewardInfo? CompletionReward => info.CompletionReward;
    public IReadOnlyList<LxLostWordRuntime> Words => words;

    public override string ToString() => Id;
}
