namespace LexmoorSolitaire;

/// <summary>Turns one kind of gift into a change of the save.</summary>
public interface ILxInboxItemGiftHandler
{
    string Name { get; }

    /// <summary>Never throws: a gift with bad parameters is logged and skipped.</summary>
    void ApplyGift(LxInboxItem.LxInboxItemGift gift);
}
