/*
 * Builds the starting state of a card's face from its layout entry, then holds that state while
 * play changes it. FromLayout chooses lock, counter and clamp values by tile type and reads the
 * entry's text arguments through Number. For a lockUnlock card it also calls SetShutter, which
 * takes its turn count from LockUnlockState, so that state has to be assigned first.
 */
using System.Globalization;

namespace LexmoorSolitaire;

/// <summary>The face of a card: all that moves with the letter when two cards are shuffled.</summary>
internal sealed record GameSimCardData(LxLevelTile? Config)
{
    /// <summary>
    /// Both the smallest requirement of a length lock and the one used when its argument is no
    /// number.
    /// </summary>
    private const int MinLengthLock = 4;

    public LxLetterTileInfo? LetterTileConfig { get; set; }
    public VtGraphemePair Letter { get; set; }
    public LxTileType TileType { get; set; }
    public LxTileAttributes Attributes { get; set; }
    public LxKeyLockType KeyLockType { get; set; }
    public bool KeyDestroyed { get; set; }
    public bool LockedCard { get; set; }
    public LengthLockAnticipationState LengthLockAnticipationState { get; set; }
    public int? PointValueAdjustment { get; set; }
    public int PointValueClamp { get; private set; }
    public int EnchantedTokens { get; set; }
    public int NumRequired { get; set; }
    public LxLockUnlockStateInfo? LockUnlockState { get; private set; }
    public LxTileModel? EnchantedParent { get; init; }
    public List<LxTileModel> EnchantedChildren { get; init; } = [];
    public bool HasBeenUsedByCardSaver { get; set; }
    public string? CollectionEventCardThemeAssetKey { get; set; }

    public static GameSimCardData FromLayout(LxLevelTile entry)
    {
        var data = new GameSimCardData(entry) { TileType = entry.TileType, KeyLockType = entry.KeyLockType };
        // Types without a case keep the defaults: unlocked, with zero counts and clamp.
        switch (entry.TileType)
        {
            case LxTileType.keylock:
                (data.LockedCard, data.NumRequired) = (true, Math.Max(1, Number(entry.Arg, 1)));
                break;
            // An argument of "6" requires 6, while "2" or a missing one requires 4.
            case LxTileType.lengthLock:
                (data.LockedCard, data.NumRequired) = (true, Math.Max(MinLengthLock, Number(entry.Arg, MinLengthLock)));
                break;
            case LxTileType.enchanted:
                data.EnchantedTokens = Number(entry.Arg, 0);
                break;
            case LxTileType.inflation:
                (data.PointValueClamp, data.PointValueAdjustment) = (LxStaticGameConfig.InflationCardCeiling, 0);
                break;
            case LxTileType.deflation:
                data.PointValueClamp = LxStaticGameConfig.DeflationCardFloor;
                break;
            case LxTileType.lockUnlock:
                // A missing third argument counts as 0 and starts the card locked; "1" starts it
                // open.
                data.LockUnlockState = new(
                    Number(entry.Arg, 1),
                    Number(entry.Arg1, 1),
                    StartLocked: Number(entry.Arg2, 0) < 1
                );
                data.SetShutter(data.LockUnlockState.StartLocked);
                break;
        }
        return data;
    }

    /// <summary>
    /// Restarts the count at the full number of turns for the new side, or at 0 when there is no
    /// LockUnlockState.
    /// </summary>
    public void SetShutter(bool locked)
    {
        LockedCard = locked;
        NumRequired = (locked ? LockUnlockState?.LockedStateNumTurns : LockUnlockState?.UnlockedStateNumTurns) ?? 0;
    }

    /// <summary>
    /// Null, empty, malformed and overflowing text all give the fallback.
    /// </summary>
    private static int Number(string? text, int fallback) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : fallback;
}
