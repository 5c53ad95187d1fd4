namespace Corvane.AdMediation;

/// <summary>How a request to show an ad ended.</summary>
public enum ShowAdOutcome
{
    /// <summary>The show is still running.</summary>
    Unknown = 0,

    /// <summary>The ad was gone by the time of the show.</summary>
    Miss = 1,
    Cancelled = 2,
    Failed = 3,
    NoFill = 4,
    NoAdDefined = 5,
    Success = 6,
    AdDisabled = 7,
    AlreadyShowing = 8,
    GatedByConfig = 9,
    CappedSession = 10,
    CappedDaily = 11,
    IntervalNotMet = 12,
    InvalidPlacement = 13,
    GatedByGameOverride = 14,
}
