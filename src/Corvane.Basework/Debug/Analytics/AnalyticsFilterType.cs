/*
 * Names the case-sensitive text comparisons that AnalyticsFilter applies to event fields.
 */
namespace Corvane.AnalyticsPanel;

public enum AnalyticsFilterType
{
    Contains = 0,
    Equals = 1,
    NotEquals = 2,
    NotContains = 3,
}
