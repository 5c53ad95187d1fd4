namespace LexmoorSolitaire;

/// <summary>What the puzzle's states share.</summary>
public sealed class LxPuzzleResources;

/// <summary>The view of one card.</summary>
public sealed class LxGameTilePanel;

/// <summary>One card.</summary>
public sealed class LxTileModel;

/// <summary>A kind of booster.</summary>
public enum LxBoosterType
{
    Wild,
    RemoveCard,
    Shuffle,
    ShowBestWord,
    Randomizer,
}
