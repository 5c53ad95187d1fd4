namespace LexmoorSolitaire;

public sealed partial class LxTileModel
{
    /// <summary>The card can't be taken: a closed lock, length lock or shutter.</summary>
    public bool LockedCard => _data.LockedCard;
    public LxKeyLockType KeyLockType => _data.KeyLockType;

    /// <summary>A key whose colour has no lock left.</summary>
    public bool IsKeyDestroyed => _data.KeyDestroyed;

    /// <summary>The keys a lock still needs, the word length a length lock needs, or the turns until a shutter moves.</summary>
    public int NumRequired => _data.NumRequired;
    public LxLockUnlockStateInfo? LockUnlockState => _data.LockUnlockState;
    public LengthLockAnticipationState LengthLockAnticipationState => _data.LengthLockAnticipationState;

    public void SetKeyUsed(LxTileModel keyCard, VtLogger? logger = null)
    {
        var log = logger ?? Logger.Create(nameof(SetKeyUsed));
        if (TileType != LxTileType.keylock || !LockedCard)
        {
            log.LogError($"Key Card: {keyCard} attempted to unlocked Card: {this}, but the card was not locked.");
            throw new InvalidOperationException("Card is not a locked keylock");
        }
        log.Log($"Key Card: {keyCard} unlocked Lock Card: {this}");
        _data.LockedCard = --_data.NumRequired > 0;
    }

    public void DestroyKey(VtLogger? logger = null)
    {
        if (TileType == LxTileType.key)
            _data.KeyDestroyed = true;
        else
            (logger ?? Logger).LogError("Card is not a key");
    }

    public void SetLengthLockUsed(VtLogger? logger = null)
    {
        var log = logger ?? Logger.Create(nameof(SetLengthLockUsed));
        if (TileType != LxTileType.lengthLock || !LockedCard)
        {
            log.LogError($"Length Locked Card: Attempted to unlock Card: {this}, but the card was not length locked.");
            throw new InvalidOperationException("Card is not Length Locked");
        }
        log.Log($"Unlocked Length Lock Card: {this}");
        _data.LockedCard = false;
    }

    /// <summary>Counts a turn off a shutter and returns whether it moved; one that has been in the card saver stays open.</summary>
    public bool ProcessLockUnlockStateTurnComplete()
    {
        var wasLocked = LockedCard;
        if (HasBeenUsedByCardSaver)
            _data.LockedCard = false;
        else if (--_data.NumRequired <= 0)
            _data.SetShutter(!wasLocked);
        return LockedCard != wasLocked;
    }

    public void ForceLockUnlockState(bool locked) => _data.SetShutter(locked);

    /// <summary>Starts or stops a closed length lock's anticipation as the player's rack grows and shrinks.</summary>
    public void OnTileRackChanged(int rackTileCount, Queue<LxPuzzleViewCommand> commands)
    {
        if (TileType != LxTileType.lengthLock || !LockedCard)
            return;

        var ready = rackTileCount >= NumRequired;
        var state = ready ? LengthLockAnticipationState.Ready : LengthLockAnticipationState.NotReady;
        if (state == LengthLockAnticipationState)
            return;
        _data.LengthLockAnticipationState = state;
        Announce(
            ready
                ? LxPuzzleViewOpcode.LengthLockAnticipationLoopStart
                : LxPuzzleViewOpcode.LengthLockAnticipationLoopStop,
            commands
        );
    }
}
