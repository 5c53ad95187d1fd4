using Corvane.Trellis;

namespace LexmoorPrototype;

/// <summary>What a won level earned: its stars and coins, the lost words found and the books it unlocked.</summary>
public sealed record GameVictoryRewardChestSequenceTransitionContext(
    int LevelNumber,
    int Stars,
    int NewStars,
    int Coins,
    IReadOnlyList<RisingGoldTextData> CoinLines,
    IReadOnlyList<LxLostWordRuntime> WordsFound,
    IReadOnlyList<LxLibraryBookRuntime> BooksUnlocked,
    int? NextLevel,
    MainMenuRewardChest? Chest = null
) : ITransitionContext;
