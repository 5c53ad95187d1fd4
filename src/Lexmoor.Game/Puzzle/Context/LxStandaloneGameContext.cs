/*
 * Stands in for the app with plain settable values, so a caller can set up a world, run levels in
 * it and read the results. By default the player is online, has the draw pile, and has all
 * features enabled and all tutorial steps seen. Reports from the rules are either counted, kept as
 * the last value, or dropped.
 */
namespace LexmoorSolitaire;

/// <summary>A world without an app, for simulators, previews and tests; give each thread its own.</summary>
/// <param name="config">The rules' documents and word lists.</param>
/// <param name="seed">Makes every draw repeatable, even in levels that are not seeded.</param>
public sealed class LxStandaloneGameContext(LxRulesConfig config, int? seed = null) : ILxGameContext
{
    /// <summary>
    /// Hands out the seeds for CreateRandom. Random is not thread-safe, which is why threads must
    /// not share a context.
    /// </summary>
    private readonly Random _seeds = seed is { } value ? new Random(value) : new Random();

    public LxRulesConfig Config { get; set; } = config;
    public TimeProvider Clock { get; set; } = TimeProvider.System;
    public bool LogsLetterPicks { get; set; }
    public bool DrawPileEnabled { get; set; } = true;
    public bool WildBoosterDisabled { get; set; }
    public int? MasteryBonusGoalsOffset { get; set; }
    public int ActiveLevelIndex { get; set; }
    public VtWordList LostWords { get; set; } = new(config.GraphemeMap);
    public LxDailyWordSetup? DailyWord { get; set; }
    public bool IsOnline { get; set; } = true;
    public bool IsInTeam { get; set; }
    public int BrillianceToTeamPointsMultiplier { get; set; } = 1;
    public float TeamLeagueBrillianceMultiplier { get; set; }
    public float SoloLeagueTeamPointsMultiplier { get; set; }
    /// <summary>
    /// PreviewLevelAsync indexes this list directly, so add the levels before a preview; an index
    /// outside it throws at once, not through the returned task.
    /// </summary>
    public List<LxLevel> Levels { get; } = [];

    public int CardsUnlocked { get; private set; }
    public int WildCardsRefunded { get; private set; }
    public int PendingHomeTeamPoints { get; private set; }

    /// <summary>
    /// Each call uses up one number of the seed source, so with a fixed seed the draws repeat only
    /// if the generators are requested in the same order. An extra call shifts the seeds of those
    /// after it.
    /// </summary>
    public Random CreateRandom() => new(_seeds.Next());

    public bool FeatureEnabled(LxGameFeature feature) => true;

    public bool TutorialStepSeen(string stepId) => true;

    public LxDailyWordSetup? GetDailyWord() => DailyWord;

    public List<LxLostWordRuntime> GetSuggestedWordList(int count) => [];

    public Task<(LxLevel Level, bool AltLayout, bool IsPvb)> PreviewLevelAsync(int levelIndex) =>
        Task.FromResult((Levels[levelIndex], false, false));

    public void OnWordSubmitted(LxWordStats word) { }

    public void OnCardUnlocked() => CardsUnlocked++;

    public void RefundWildCard(string analyticsContext) => WildCardsRefunded++;

    public void SetPendingHomeTeamPoints(int points) => PendingHomeTeamPoints = points;
}
