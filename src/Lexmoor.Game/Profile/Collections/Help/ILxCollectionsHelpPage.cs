namespace LexmoorSolitaire;

/// <summary>A help page of the collections, which stands as a card or as a sheet by what it opens over.</summary>
public interface ILxCollectionsHelpPage
{
    CollectionsHelpPlacement Placement { get; }
}
