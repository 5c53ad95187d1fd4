namespace Corvane.AdMediation;

/// <summary>The decision on one show, and how it was reached.</summary>
public readonly record struct EvaluationResult(
    bool Allowed,
    FrequencyEvaluationResult FrequencyResult,
    bool ResultIsFromGameOverride,
    EvaluationGameOverrideComparison GameOverrideComparison,
    GameOverrideFrequency? GameOverrideFrequency,
    string? AdditionalContext
);
