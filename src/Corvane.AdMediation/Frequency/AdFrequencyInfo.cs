/*
 * Holds a snapshot of the current config, the refresh schedule and the recent decisions, which the
 * manager pushes in and debug views read. Every update method stores its values first and then
 * raises the change event, so handlers see the new state. The two decision lists are changed in
 * place on one lasting state object.
 */
using Corvane.Basework;
using Motor;

namespace Corvane.AdMediation;

/// <summary>Keeps the diagnostic state of the frequency manager.</summary>
public sealed class AdFrequencyInfo : IAdFrequencyInfoImplementation
{
    private const int HistoryLength = 100;

    public event Action? InfoUpdated;

    public DateTime? LastConfigUpdateCheck { get; private set; }
    public DateTime? NextConfigUpdateTime { get; private set; }
    public string? NextConfigUpdateReason { get; private set; }
    public int? EvaluationCallsUntilNextUpdate { get; private set; }
    public AdFrequencyConfig? CurrentConfig { get; private set; }
    public IAdFrequencyInfo.StateInfo State { get; } = new();

    public void UpdateConfig(AdFrequencyConfig? config)
    {
        CurrentConfig = config is null ? null : new AdFrequencyConfig(config);
        Announce();
    }

    public void UpdateConfigLastUpdateCheck(DateTime? nextUpdateTime, string? reason)
    {
        (LastConfigUpdateCheck, NextConfigUpdateTime, NextConfigUpdateReason) = (Time.UtcNow, nextUpdateTime, reason);
        Announce();
    }

    public void UpdateEvaluationCallsUntilNextUpdate(int? count)
    {
        EvaluationCallsUntilNextUpdate = count;
        Announce();
    }

    /// <summary>
    /// Raises the event once, through the last call, after both lists have been brought up to date.
    /// </summary>
    public void UpdateStateAfterEvaluation(
        string placement,
        AdType adType,
        EvaluationResult result,
        int? callsUntilNextUpdate
    )
    {
        IAdFrequencyInfo.StateInfo.AdEntry entry = new(placement, adType, result);
        // The list is held at 100 entries by dropping the oldest before the next is added.
        if (State.EvaluationHistory.Count == HistoryLength)
            State.EvaluationHistory.RemoveAt(0);
        State.EvaluationHistory.Add(entry);
        // Entries are replaced by placement alone, whatever the ad type, so a placement is listed
        // once at most and leaves the list when its latest evaluation allows.
        State.FilteredAds.RemoveAll(filtered => filtered.Placement == placement);
        if (!result.Allowed)
            State.FilteredAds.Add(entry);
        UpdateEvaluationCallsUntilNextUpdate(callsUntilNextUpdate);
    }

    private void Announce() => Shielded.InvokeEach(InfoUpdated, handler => handler());
}
