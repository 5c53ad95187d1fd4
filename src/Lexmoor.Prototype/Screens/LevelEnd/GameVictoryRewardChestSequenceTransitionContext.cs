using Corvane.Trellis;

namespace LexmoorPrototype;

/// <summary>
/// The places that the reward sequence shows: the one play leaves, behind it, and the one it reaches. A won level
/// adds what it earned.
/// </summary>
public sealed record GameVictoryRewardChestSequenceTransitionContext(
    LocationId OldLocationId,
    LocationId NewLocationId,
    LevelWinSummary? Win = null
) : ITransitionContext;

/// <summary>What a won level earned: its stars and coins, the lost words found and the books it unlocked.</summary>
public sealed record LevelWinSummary(
    int LevelNumber,
    int Stars,
    int NewStars,
    int Coins,
    IReadOnlyList<RisingGoldTextData> CoinLines,
    IReadOnlyList<LxLostWordRuntime> WordsFound,
    IReadOnlyList<LxLibraryBookRuntime> BooksUnlocked,
    int? NextLevel
);
