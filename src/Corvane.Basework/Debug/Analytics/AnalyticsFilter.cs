/*
 * Tests one event against a time window and a list of field conditions, all of which must hold.
 * AnalyticsLogModel compares the result of Matches with FilterIfMatches, and the first filter
 * where they agree decides, with DropFiltered as the verdict.
 */
using Newtonsoft.Json.Linq;

namespace Corvane.AnalyticsPanel;

/// <summary>Decides about the events that match it (or that do not), keeping them out of the log or letting them in.</summary>
public sealed class AnalyticsFilter
{
    public List<AnalyticsParameterFilter> Filters = [];
    public DateTime? StartDate;
    public DateTime? EndDate;
    public bool DropFiltered;
    public bool FilterIfMatches;

    /// <summary>
    /// Both bounds are inclusive. An event without a time matches only if neither bound is set, and
    /// an empty condition list holds.
    /// </summary>
    public bool Matches(DateTime? time, JObject fields) =>
        (
            time is { } at
                ? !(StartDate is { } start && at.Ticks < start.Ticks) && !(EndDate is { } end && at.Ticks > end.Ticks)
                : StartDate is null && EndDate is null
        ) && Filters.TrueForAll(filter => Holds(filter, fields));

    private static bool Holds(AnalyticsParameterFilter filter, JObject fields)
    {
        // A missing or null field fails every condition, even NotEquals and NotContains.
        if (fields[filter.ParameterName] is not { Type: not JTokenType.Null } value)
            return false;
        // Other types are compared as compact JSON, so true becomes "true".
        var text =
            value.Type == JTokenType.String ? value.Value<string>()! : value.ToString(Newtonsoft.Json.Formatting.None);
        return filter.FilterType switch
        {
            AnalyticsFilterType.Contains => text.Contains(filter.FilterValue, StringComparison.Ordinal),
            AnalyticsFilterType.Equals => text == filter.FilterValue,
            AnalyticsFilterType.NotEquals => text != filter.FilterValue,
            AnalyticsFilterType.NotContains => !text.Contains(filter.FilterValue, StringComparison.Ordinal),
            _ => true,
        };
    }
}
