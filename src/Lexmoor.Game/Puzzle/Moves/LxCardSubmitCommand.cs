namespace LexmoorSolitaire;

/// <summary>A card of a submitted word leaves the game.</summary>
public sealed class LxCardSubmitCommand(LxTileModel target, LxCardLocation from, int groupIndex, int groupCount)
    : LxMoveCardCommand(target, from, LxCardLocation.Removed, groupIndex, groupCount)
{
    /// <summary>The cards still to clear after this one; null when it doesn't count toward the win.</summary>
    public int? WinCardsRemaining { get; init; }
    public LxCardSubmitCommandCollection? CollectionEventData { get; init; }

    /// <summary>The goals that the word changed, by slot; only the word's first command has them.</summary>
    public IReadOnlyList<LxBonusGoalSnapshot?>? BonusGoalSnapshots { get; set; }
}
