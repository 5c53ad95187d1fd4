namespace LexmoorSolitaire;

/// <summary>How far two cards of a layout overlap.</summary>
public enum LxToolLevelCardOverlap
{
    No = 0,

    /// <summary>The cards touch, but the upper one does not block the lower.</summary>
    BelowThreshold = 1,

    /// <summary>The upper card blocks the lower by so little that a player may not see why.</summary>
    Low = 2,
    SameLayer = 3,
    Yes = 4,
}
