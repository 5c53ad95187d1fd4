namespace LexmoorSolitaire;

/// <summary>A word was long enough to open a length lock.</summary>
public sealed class LxLengthLockRemovedCommand(LxTileModel target)
    : LxCardCommand(LxPuzzleViewOpcode.LengthLockRemoved, target);
