namespace Corvane.AdMediation;

/// <summary>Holds one rule's caps and interval against the ads that the player has seen.</summary>
public interface IAdFrequencyEvaluator
{
    FrequencyEvaluationResult EvaluateCap(FrequencyConfig rule);

    FrequencyEvaluationResult EvaluateInterval(FrequencyConfig rule);
}
