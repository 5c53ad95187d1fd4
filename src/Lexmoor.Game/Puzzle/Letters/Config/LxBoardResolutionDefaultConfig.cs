/*
 * Holds one rule per difficulty, which LxBoardResolutionConfig falls back on when a level has no
 * override of its own.
 */
namespace LexmoorSolitaire;

/// <summary>The board-resolution rule of each difficulty.</summary>
[Synchronized]
public sealed class LxBoardResolutionDefaultConfig : VtConfig
{
    [Synchronized]
    public LxBoardResolutionRuleConfig Normal = new();

    [Synchronized]
    public LxBoardResolutionRuleConfig Hard = new();

    [Synchronized]
    public LxBoardResolutionRuleConfig VeryHard = new();

    /// <summary>
    /// A difficulty without a case throws rather than borrowing another's rule, so a new one needs
    /// a field and a case.
    /// </summary>
    public LxBoardResolutionRuleConfig For(LxLevelDifficulty difficulty) =>
        difficulty switch
        {
            LxLevelDifficulty.Normal => Normal,
            LxLevelDifficulty.Hard => Hard,
            LxLevelDifficulty.VeryHard => VeryHard,
            _ => throw new NotSupportedException($"No configuration defined for difficulty: {difficulty}"),
        };
}
