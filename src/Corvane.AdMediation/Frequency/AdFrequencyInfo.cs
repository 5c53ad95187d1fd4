using Corvane.Basework;
using Motor;

namespace Corvane.AdMediation;

/// <summary>What the frequency manager has been deciding, for the debug pages.</summary>
public interface IAdFrequencyInfo
{
    event Action? InfoUpdated;

    DateTime? LastConfigUpdateCheck { get; }
    DateTime? NextConfigUpdateTime { get; }
    string? NextConfigUpdateReason { get; }
    int? EvaluationCallsUntilNextUpdate { get; }
    AdFrequencyConfig? CurrentConfig { get; }
    StateInfo State { get; }

    /// <summary>The recent decisions.</summary>
    sealed class StateInfo
    {
        /// <summary>The placements whose latest evaluation blocked.</summary>
        public List<AdEntry> FilteredAds { get; } = [];
        public List<AdEntry> EvaluationHistory { get; } = [];

        /// <summary>One decision.</summary>
        public sealed record AdEntry(string Placement, AdType AdType, EvaluationResult EvaluationResult);
    }
}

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

    public void UpdateStateAfterEvaluation(
        string placement,
        AdType adType,
        EvaluationResult result,
        int? callsUntilNextUpdate
    )
    {
        IAdFrequencyInfo.StateInfo.AdEntry entry = new(placement, adType, result);
        if (State.EvaluationHistory.Count == HistoryLength)
            State.EvaluationHistory.RemoveAt(0);
        State.EvaluationHistory.Add(entry);
        State.FilteredAds.RemoveAll(filtered => filtered.Placement == placement);
        if (!result.Allowed)
            State.FilteredAds.Add(entry);
        UpdateEvaluationCallsUntilNextUpdate(callsUntilNextUpdate);
    }

    private void Announce() => Shielded.InvokeEach(InfoUpdated, handler => handler());
}
