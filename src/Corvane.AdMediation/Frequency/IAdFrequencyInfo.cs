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
