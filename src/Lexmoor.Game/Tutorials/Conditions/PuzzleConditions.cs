namespace LexmoorSolitaire;

/// <summary>That level is being played.</summary>
public sealed class LxTutorialConditionIsPlayingLevel(string levelId)
    : LxTutorialPuzzleCondition(game => game.Level.Id == levelId);

/// <summary>A hint is on show.</summary>
public sealed class LxTutorialConditionHintPopupShowing()
    : LxTutorialPuzzleCondition(_ =>
        App.Scenes.Puzzle.GetViewNotNull<LxGameView>().TileRack.HintTextContainer.ActiveSelf
    );

/// <summary>The deal has begun.</summary>
public sealed class LxTutorialConditionDealingCardsStarted()
    : LxTutorialPuzzleCondition(game => game.DealingCardsStarted);

/// <summary>The deal is over.</summary>
public sealed class LxTutorialConditionCardsDealt() : LxTutorialPuzzleCondition(game => game.CardsDealt);

/// <summary>The rack spells that word.</summary>
public sealed class LxTutorialConditionRequiredTileRack(string word)
    : LxTutorialPuzzleCondition(game => game.TileRack.CurrentWord == word);

/// <summary>The rack holds exactly that many cards.</summary>
public sealed class LxTutorialConditionNumCardsInTileRack(int count)
    : LxTutorialPuzzleCondition(game => game.TileRack.TileCount == count);

/// <summary>The level has a draw pile.</summary>
public sealed class LxTutorialConditionLevelHasDrawPile() : LxTutorialPuzzleCondition(game => game.LevelHasDrawPile);

/// <summary>The draw pile holds exactly that many cards.</summary>
public sealed class LxTutorialConditionNumCardsInDrawPile(int count)
    : LxTutorialPuzzleCondition(game => game.Deck.DrawPile.Count == count);

/// <summary>No card is left to clear.</summary>
public sealed class LxTutorialConditionTableauCleared()
    : LxTutorialPuzzleCondition(game => game.CardsRemainingToWinCount() < 1);

/// <summary>The level is the first with a key and a lock.</summary>
public sealed class LxTutorialConditionIsPlayingFirstKeyLockLevel()
    : LxTutorialPuzzleCondition(game => game.LevelNum == FirstLevels.FirstKeyLockLevelNum);

/// <summary>The level is the first with a letter spinner.</summary>
public sealed class LxTutorialConditionIsPlayingFirstRandoCardLevel()
    : LxTutorialPuzzleCondition(game => game.LevelNum == FirstLevels.FirstRandoCardLevel);

/// <summary>The level is the first with a 2x card.</summary>
public sealed class LxTutorialConditionIsPlayingFirst2xLevel()
    : LxTutorialPuzzleCondition(game => game.LevelNum == FirstLevels.First2XLevel);

/// <summary>The level is the first with a gold card.</summary>
public sealed class LxTutorialConditionIsPlayingFirstGoldCardLevel()
    : LxTutorialPuzzleCondition(game => game.LevelNum == FirstLevels.FirstGoldCardLevel);

/// <summary>The level is the first with a timed goal.</summary>
public sealed class LxTutorialConditionIsFirstTimerGoalLevel()
    : LxTutorialPuzzleCondition(game => game.LevelNum == FirstLevels.FirstTimerGoalLevel);

/// <summary>The level is the first with an enchanted card.</summary>
public sealed class LxTutorialConditionIsPlayingFirstEnchantedCardsLevel()
    : LxTutorialPuzzleCondition(game => game.LevelNum == FirstLevels.FirstEnchantedCardsLevel);

/// <summary>The level has a bonus goal.</summary>
public sealed class LxTutorialConditionLevelHasSecondaryGoal()
    : LxTutorialPuzzleCondition(game => game.BonusGoalsManager.HasBonusGoal);

/// <summary>The level has at least that many bonus goals.</summary>
public sealed class LxTutorialConditionNumBonusGoalsAtLeast(int count)
    : LxTutorialPuzzleCondition(game => game.BonusGoalsManager.NumBonusGoals >= count);

/// <summary>The score is worth at least that many stars.</summary>
public sealed class LxTutorialConditionNumStarsEarnedInLevel(int stars)
    : LxTutorialPuzzleCondition(game => game.CalculateStars() >= stars);

/// <summary>The level has that difficulty.</summary>
public sealed class LxTutorialConditionLevelIsDifficulty(LxLevelDifficulty difficulty)
    : LxTutorialPuzzleCondition(game => game.LevelDifficulty == difficulty);

/// <summary>A word has been submitted in this attempt, or none has.</summary>
public sealed class LxTutorialConditionAnyWordsSubmitted(bool expected)
    : LxTutorialPuzzleCondition(game => HasSpelledAWord(game) == expected);

/// <summary>The level holds cards of a collection event.</summary>
public sealed class LxTutorialConditionPuzzleWithCollectionCards()
    : LxTutorialPuzzleCondition(game => game.CollectionEventModel is not null);
