namespace LexmoorSolitaire;

/// <summary>The saved collections.</summary>
public sealed class LxCollectionsData : ISaveModel
{
    public Dictionary<string, LxCollectionData> Collections { get; set; } = [];

    /// <summary>Only items that the player does not own yet.</summary>
    public Dictionary<string, LxCollectionItemData> CollectionItems { get; set; } = [];
}
