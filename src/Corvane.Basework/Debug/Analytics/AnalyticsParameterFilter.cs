namespace Corvane.AnalyticsPanel;

/// <summary>A condition on one top-level field of an event.</summary>
public readonly record struct AnalyticsParameterFilter(
    string ParameterName,
    AnalyticsFilterType FilterType,
    string FilterValue
);
