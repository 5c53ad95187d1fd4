/*
 * Lists the kinds of daily task, which key the configured texts and requirements; the members are
 * numbered by position, so inserting, removing or reordering one changes what existing saves mean.
 */
namespace LexmoorSolitaire;

/// <summary>A kind of daily task; saves store the number.</summary>
public enum LxDailyTask
{
    WordLength,
    NumWordsSubmitted,
    ScoreXWithWord,
    SubmitNLetters,
    WordStartsWithN,
    WordEndsWithN,
    OvercomeXEnchantedBottles,
    StarEarn,
    CompleteLevels,
    TimePlayingGame,
    CompleteLevelsFirstAttempt,
    CompleteLevels3Stars,
    CompleteBonusGoals,
    GoldPlateLevels,
    CompleteDifficultLevels,
    ScoreXPointsInLevel,
    BrillianceEarn,
    LostWordsInscribed,
    OpenStarChest,
    WatchRewardedVideo,
    LostWordsFoundInLevel,
}
