namespace LexmoorSolitaire;

/// <summary>What came out of a gift box.</summary>
public sealed class LxCollectionOpenGiftBoxResult;

/// <summary>What came out of a duplicates box.</summary>
public sealed class LxCollectionOpenDuplicatesBoxResult;
