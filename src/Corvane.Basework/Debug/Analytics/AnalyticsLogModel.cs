using System.Globalization;
using Corvane.Basework;
using Newtonsoft.Json.Linq;

namespace Corvane.AnalyticsPanel;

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
