using System.Globalization;
using Corvane.Basework;
using Newtonsoft.Json.Linq;

namespace Corvane.AnalyticsPanel;

public enum AnalyticsFilterType
{
    Contains = 0,
    Equals = 1,
    NotEquals = 2,
    NotContains = 3,
}

/// <summary>A condition on one top-level field of an event.</summary>
public readonly record struct AnalyticsParameterFilter(
    string ParameterName,
    AnalyticsFilterType FilterType,
    string FilterValue
);

/// <summary>Decides about the events that match it (or that do not), keeping them out of the log or letting them in.</summary>
public sealed class AnalyticsFilter
{
    public List<AnalyticsParameterFilter> Filters = [];
    public DateTime? StartDate;
    public DateTime? EndDate;
    public bool DropFiltered;
    public bool FilterIfMatches;

    public bool Matches(DateTime? time, JObject fields) =>
        (
            time is { } at
                ? !(StartDate is { } start && at.Ticks < start.Ticks) && !(EndDate is { } end && at.Ticks > end.Ticks)
                : StartDate is null && EndDate is null
        ) && Filters.TrueForAll(filter => Holds(filter, fields));

    private static bool Holds(AnalyticsParameterFilter filter, JObject fields)
    {
        if (fields[filter.ParameterName] is not { Type: not JTokenType.Null } value)
            return false;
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

/// <summary>The most recent analytics events the game tracked, for a developer to watch; filters keep some out.</summary>
public class AnalyticsLogModel : IAnalyticsEventPublisher
{
    private const string TimestampFormat = "yyyy-MM-dd HH:mm:ss.fff";

    private readonly LinkedList<AnalyticEvent> _log = new();
    private readonly List<AnalyticsFilter> _filters = [];

    /// <summary>Raised with each recorded event and the oldest one it pushed out, if any.</summary>
    public Action<(AnalyticEvent Added, AnalyticEvent? Removed)>? EventAdded;

    public virtual int LogLimit => 1000;

    public IReadOnlyCollection<AnalyticEvent> Log => _log;

    public List<AnalyticsFilter> Filters => _filters;

    public virtual void OnTrack(AnalyticEvent analyticEvent)
    {
        if (IsDropped(analyticEvent))
            return;
        AnalyticEvent? removed = null;
        if (_log.Count >= LogLimit)
        {
            removed = _log.First!.Value;
            _log.RemoveFirst();
        }
        _log.AddLast(analyticEvent);
        EventAdded?.Invoke((analyticEvent, removed));
    }

    public virtual void OnFlush() { }

    // Without filters nothing is dropped, and an event is kept as it came: it is read as fields only to be filtered.
    private bool IsDropped(AnalyticEvent analyticEvent)
    {
        if (_filters.Count == 0)
            return false;
        DateTime? time = DateTime.TryParseExact(
            analyticEvent.eventTimestamp,
            TimestampFormat,
            CultureInfo.InvariantCulture,
            DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal,
            out var stamped
        )
            ? stamped
            : null;
        var fields = JObject.Parse(SerializationUtil.SerializeObject(analyticEvent));
        foreach (var filter in _filters)
        {
            if (filter.Matches(time, fields) == filter.FilterIfMatches)
                return filter.DropFiltered;
        }
        return false;
    }
}
