using Newtonsoft.Json;
using Newtonsoft.Json.Converters;

namespace Corvane.AdMediation;

/// <summary>The game's own wish for one show, weighed against the frequency rules.</summary>
[JsonConverter(typeof(StringEnumConverter))]
public enum GameOverrideFrequency
{
    WantsToShow = 0,
    DoesNotWantToShow = 1,
    DoesNotWantToShowPermanentNoAds = 2,
    DoesNotWantToShowTemporaryNoAds = 3,
}

/// <summary>What one frequency rule says.</summary>
[JsonConverter(typeof(StringEnumConverter))]
public enum FrequencyEvaluationResult
{
    Allowed = 0,
    Gated = 1,
    ExceededDailyCap = 2,
    ExceededSessionCap = 3,
    RealtimeIntervalNotMet = 4,
    SessionIntervalNotMet = 5,
}

/// <summary>Whether the game's wish and the rules agreed.</summary>
[JsonConverter(typeof(StringEnumConverter))]
public enum EvaluationGameOverrideComparison
{
    NoFrequencyConfig = 0,
    GameOverrideMatchedFrequencyResult = 1,
    GameOverrideDidNotMatchFrequencyResult = 2,
}

/// <summary>The decision on one show, and how it was reached.</summary>
public readonly record struct EvaluationResult(
    bool Allowed,
    FrequencyEvaluationResult FrequencyResult,
    bool ResultIsFromGameOverride,
    EvaluationGameOverrideComparison GameOverrideComparison,
    GameOverrideFrequency? GameOverrideFrequency,
    string? AdditionalContext
);
