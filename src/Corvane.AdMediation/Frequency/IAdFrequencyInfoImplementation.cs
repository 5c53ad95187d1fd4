/*
 * Lets the frequency manager push its config, refresh schedule and decisions into the state that
 * debug views read through the base interface, which offers no update methods.
 */
namespace Corvane.AdMediation;

/// <summary>The writing side of <see cref="IAdFrequencyInfo"/>.</summary>
public interface IAdFrequencyInfoImplementation : IAdFrequencyInfo
{
    void UpdateConfig(AdFrequencyConfig? config);
    void UpdateConfigLastUpdateCheck(DateTime? nextUpdateTime, string? reason);
    void UpdateEvaluationCallsUntilNextUpdate(int? count);
    void UpdateStateAfterEvaluation(
        string placement,
        AdType adType,
        EvaluationResult result,
        int? callsUntilNextUpdate
    );
}
