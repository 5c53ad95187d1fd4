namespace LexmoorSolitaire;

/// <summary>Everything the rules of a level need from the world around them, so that they run with or without the app.</summary>
public interface ILxGameContext : ILxMetaRewardsContext
{
    /// <summary>Read once per level, so a config reload never changes the rules in mid-play.</summary>
    LxRulesConfig Config { get; }

    TimeProvider Clock { get; }

    /// <summary>Whether the letter pickers report their draws; a simulator turns that off.</summary>
    bool LogsLetterPicks { get; }

    /// <summary>The draw pile is unlocked in the player's save.</summary>
    bool DrawPileEnabled { get; }

    /// <summary>A tutorial is holding the wild-card booster back.</summary>
    bool WildBoosterDisabled { get; }

    /// <summary>Which of a level's goals counts in mastery mode; null outside it.</summary>
    int? MasteryBonusGoalsOffset { get; }

    /// <summary>The level that the player is up to in the active ramp.</summary>
    int ActiveLevelIndex { get; }

    /// <summary>The library's lost words, each also in its "Qu" spelling.</summary>
    VtWordList LostWords { get; }

    /// <summary>A generator for draws that need not repeat in a seeded level.</summary>
    Random CreateRandom();

    /// <summary>Today's word; null while the feature is off.</summary>
    LxDailyWordSetup? GetDailyWord();

    List<LxLostWordRuntime> GetSuggestedWordList(int count);

    /// <summary>Loads a level of the active ramp and tells how the player would meet it.</summary>
    Task<(LxLevel Level, bool AltLayout, bool IsPvb)> PreviewLevelAsync(int levelIndex);

    /// <summary>The player's word was accepted; daily challenges count it.</summary>
    void OnWordSubmitted(LxWordStats word);

    /// <summary>A lock opened, which makes the <c>CardUnlock</c> sound.</summary>
    void OnCardUnlocked();

    /// <summary>Gives the player a free wild-card token, under this analytics context.</summary>
    void RefundWildCard(string analyticsContext);

    /// <summary>Keeps a win's team points for the home screen to show.</summary>
    void SetPendingHomeTeamPoints(int points);
}
