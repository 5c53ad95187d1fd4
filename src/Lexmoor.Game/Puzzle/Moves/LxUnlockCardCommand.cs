namespace LexmoorSolitaire;

/// <summary>A key flies to the lock that is the target.</summary>
public sealed class LxUnlockCardCommand(LxTileModel target, LxTileModel key, int groupIndex)
    : LxCardCommand(LxPuzzleViewOpcode.KeyFlyToUnlock, target, groupIndex)
{
    public LxTileModel From { get; } = key;
}
