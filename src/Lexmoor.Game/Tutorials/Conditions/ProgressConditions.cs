namespace LexmoorSolitaire;

/// <summary>The level of that index, counted from 0, has been won, and no mastery contest runs.</summary>
public sealed class LxTutorialConditionLevelComplete(int levelIndex)
    : LxTutorialPlayerCondition(() => !App.GlobalLogic.IsMastery && Player.MainPath.IsLevelComplete(levelIndex));

/// <summary>The next level is played against the bot, or is not.</summary>
public sealed class LxTutorialConditionCurrentLevelIsPvB(bool expected)
    : LxTutorialPlayerCondition(() => App.GlobalLogic.IsNextLevelPvBMode() == expected);

/// <summary>That feature is open to the player.</summary>
public sealed class LxTutorialConditionLxGameFeatureEnabled(LxGameFeature feature)
    : LxTutorialPlayerCondition(() =>
        feature switch
        {
            LxGameFeature.DailyChallenges => Player.DailyChallengesController.FeatureEnabled(),
            LxGameFeature.DailyWord => Player.DailyWordController.FeatureEnabled(),
            LxGameFeature.CardBacks => App.GlobalLogic.CardBacksModel.FeatureAvailable(),
            _ => feature.IsEnabled(),
        }
    );

/// <summary>The player has been to the library.</summary>
public sealed class LxTutorialConditionLibraryIntroSeen()
    : LxTutorialPlayerCondition(() => Player.Library.PlayerHasVisitedLibrary);

/// <summary>That lost word, named by its text, is back in its book.</summary>
public sealed class LxTutorialConditionHasInscribedWord(string word)
    : LxTutorialPlayerCondition(() => Player.Library.GetWordStateByText(word) == LxLostWordState.Collected);

/// <summary>The player has collected at least that many mementos.</summary>
public sealed class LxTutorialConditionNumMementosUnlockedAtLeast(int count)
    : LxTutorialPlayerCondition(() => Player.Locations.CollectedMementosCount >= count);

/// <summary>Lost words are shown in levels, or are not yet.</summary>
public sealed class LxTutorialConditionInGameLostWordsEnabled(bool expected)
    : LxTutorialPlayerCondition(() =>
        (
            App.Configs.GetInGameLostWordsConfig().BooksRequired is >= 0 and var books
            && Player.Library.UnlockedBooks.Count >= books
        ) == expected
    );

/// <summary>A daily task waits to be claimed.</summary>
public sealed class LxTutorialConditionDailyChallengeTaskComplete()
    : LxTutorialPlayerCondition(() => Player.DailyChallengesController.GetTasksReadyToClaim() > 0);

/// <summary>The player has a poster.</summary>
public sealed class LxTutorialConditionDailyChallengePosterUnlocked()
    : LxTutorialPlayerCondition(() => Player.DailyChallengesController.UnlockedPosters is { Count: > 0 });

/// <summary>The daily word is found, and its reward waits.</summary>
public sealed class LxTutorialConditionDailyWordSubmitted()
    : LxTutorialPlayerCondition(() =>
        Player.DailyWordController.DailyWordFound() && Player.DailyWordController.RewardWaiting
    );

/// <summary>The daily word is found, and its reward taken.</summary>
public sealed class LxTutorialConditionDailyWordRewardClaimed()
    : LxTutorialPlayerCondition(() =>
        Player.DailyWordController.DailyWordFound() && !Player.DailyWordController.RewardWaiting
    );

/// <summary>The player has earned exactly one card back.</summary>
public sealed class LxTutorialConditionFirstCardBackEarned()
    : LxTutorialPlayerCondition(() => Player.CardBackController.NumCollectedCardBacks() == 1);

/// <summary>A card back other than the default is in use.</summary>
public sealed class LxTutorialConditionUsingCustomCardBack()
    : LxTutorialPlayerCondition(() =>
        Player.CardBackController.EquippedCardBack != App.Configs.GetCardBacksConfig().DefaultCardBack
    );
