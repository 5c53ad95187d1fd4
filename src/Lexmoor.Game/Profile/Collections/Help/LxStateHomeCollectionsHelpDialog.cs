namespace LexmoorSolitaire;

/// <summary>Explains the collection event, from its welcome, its page or a level's goal.</summary>
public sealed class LxStateHomeCollectionsHelpDialog : LxStateCollectionsHelpDialog<LxHomeCollectionsHelpDialog>;
