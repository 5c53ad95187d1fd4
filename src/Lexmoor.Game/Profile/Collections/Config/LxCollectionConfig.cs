namespace LexmoorSolitaire;

/// <summary>One collection.</summary>
[Synchronized]
public sealed class LxCollectionConfig : VtConfig
{
    [Synchronized]
    public bool IsEncounteredByDefault;

    [Synchronized]
    public int Theme;

    [Synchronized]
    public VtAddressableRef<object> ThemeBlueprint = new();

    [Synchronized]
    public string CollectionName = "";

    [Synchronized]
    public CollectionType CollectionType;

    /// <summary>The collection's items; a document without them makes no collection.</summary>
    [Synchronized]
    public LxCollectionSetConfig? CollectionSet;
}
