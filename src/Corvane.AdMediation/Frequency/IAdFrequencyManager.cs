namespace Corvane.AdMediation;

/// <summary>Decides whether an ad may be shown now.</summary>
public interface IAdFrequencyManager
{
    IAdFrequencyInfo Info { get; }

    EvaluationResult Evaluate(string placement, AdType adType, GameOverrideFrequency gameOverride);
}
