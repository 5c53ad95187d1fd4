namespace LexmoorSolitaire;

/// <summary>Explains the duplicates meter over the album that shows it.</summary>
public sealed class LxStateHomeCollectionsDuplicatesHelpDialog
    : LxStateCollectionsHelpDialog<LxHomeCollectionsDuplicatesHelpDialog>;
