namespace LexmoorSolitaire;

public sealed partial class LxTableauModel
{
    private static readonly VtLogger Logger = new(nameof(LxTileModel));

    /// <summary>Turns a key in a lock of its colour, a face-up one or else the highest, and returns that lock.</summary>
    public LxTileModel? OnKeyUsed(LxTileModel keyCard)
    {
        var logger = Logger.Create(nameof(OnKeyUsed));
        var locks = ClosedLocks(keyCard.KeyLockType);
        if ((locks.Find(tile => tile.FaceUp) ?? locks.MaxBy(tile => tile.Layer)) is not { } lockCard)
        {
            logger.Log($"Key Card: {keyCard} unlocked nothing. There are no more locked cards in the tableau.");
            return null;
        }
        lockCard.SetKeyUsed(keyCard);
        OnClearedLock(lockCard, keyCard);
        return lockCard;
    }

    /// <summary>Destroys the spare keys of a colour once its last lock is open or gone.</summary>
    public void OnClearedLock(LxTileModel lockedCard, LxTileModel? keyCard)
    {
        var colour = lockedCard.KeyLockType;
        if (ClosedLocks(colour).Count > 0)
            return;

        var logger = Logger.Create(nameof(OnClearedLock));
        foreach (
            var key in _tiles.Where(tile =>
                tile is { TileType: LxTileType.key, IsKeyDestroyed: false }
                && tile.KeyLockType == colour
                && tile != keyCard
            )
        )
        {
            logger.Log($"Destroying key on {key}. Tableau has no remaining locks of type ${colour}.");
            key.DestroyKey(logger);
        }
    }

    /// <summary>Opens the length locks that the word was long enough for and moves the shutters on by a turn.</summary>
    public void OnWordSubmitted(LxGameModel game, int numTiles, Queue<LxPuzzleViewCommand> commands)
    {
        foreach (
            var lengthLock in FaceUp(LxTileType.lengthLock)
                .Where(tile => tile.LockedCard && numTiles >= tile.NumRequired)
        )
        {
            lengthLock.SetLengthLockUsed();
            commands.Enqueue(new LxLengthLockRemovedCommand(lengthLock));
        }

        var shutters = FaceUp(LxTileType.lockUnlock);
        var changed = shutters.FindAll(shutter => shutter.ProcessLockUnlockStateTurnComplete());
        if (
            shutters.Count == 0
            || !shutters.TrueForAll(shutter => shutter.LockedCard)
            || RecalculateTilesStatus(game, allowLocks: false) > 0
        )
            return;

        // The shutters have closed the whole board, so half of them open again.
        shutters.Shuffle(game.Rng);
        foreach (var shutter in shutters.Take(Math.Max(1, shutters.Count / 2)))
        {
            shutter.ForceLockUnlockState(locked: false);
            if (!changed.Remove(shutter))
                changed.Add(shutter);
        }
        foreach (var shutter in changed)
            commands.Enqueue(new LxCardCommand(LxPuzzleViewOpcode.LockUnlockChanged, shutter));
    }

    public void UnlockShutterTiles(Queue<LxPuzzleViewCommand> commands)
    {
        foreach (var shutter in FaceUp(LxTileType.lockUnlock).Where(tile => tile.LockedCard))
        {
            shutter.ForceLockUnlockState(locked: false);
            commands.Enqueue(new LxCardCommand(LxPuzzleViewOpcode.LockUnlockChanged, shutter));
        }
    }

    private List<LxTileModel> FaceUp(LxTileType type) =>
        _tiles.FindAll(tile => tile.TileType == type && tile.IsFaceUpOnTableau);

    private List<LxTileModel> ClosedLocks(LxKeyLockType colour) =>
        _tiles.FindAll(tile =>
            tile is { TileType: LxTileType.keylock, LockedCard: true } && tile.KeyLockType == colour
        );
}
