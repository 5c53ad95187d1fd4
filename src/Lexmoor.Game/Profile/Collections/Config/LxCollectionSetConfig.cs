namespace LexmoorSolitaire;

/// <summary>The items of a collection, by portrait or card-back id.</summary>
[Synchronized]
public sealed class LxCollectionSetConfig : VtConfig
{
    /// <summary>The regular items, in display order.</summary>
    [Synchronized]
    public string[] CollectionItems = [];

    /// <summary>Only prestige boxes give these.</summary>
    [Synchronized]
    public string[] PrestigeCollectionItems = [];

    /// <summary>No box gives these; they come from other features.</summary>
    [Synchronized]
    public string[] PremiumCollectionItems = [];

    /// <summary>The prize for owning every regular item.</summary>
    [Synchronized]
    public string? SetCompleteItem;
}
