namespace LexmoorSolitaire;

/// <summary>The orders of a collections list.</summary>
public enum CollectionsSortingType
{
    New,
    Abc,
}
