/*
 * Builds an accessor for a pair of content type and record type on the first request, then reuses
 * it. The accessor takes its items from the data held at that moment, so SetAlmanacData must come
 * before that request.
 */
using Corvane.Basework;

namespace LexmoorSolitaire;

/// <inheritdoc/>
public sealed class AlmanacSystem(ITimeProvider? timeProvider, IBWLogger? logger) : IAlmanacSystem
{
    private readonly ITimeProvider _timeProvider = timeProvider ?? new DefaultTimeProvider();
    private readonly Dictionary<(string, Type), object> _accessorCache = [];
    private AlmanacData _data = AlmanacData.Empty;

    public void SetAlmanacData(AlmanacData data) => _data = data;

    public IAlmanacContentAccessor<T>? GetContentAccessor<T>(string? contentType)
    {
        if (string.IsNullOrEmpty(contentType))
            return null;
        // The record type is part of the key so that the cast below holds when one content type is
        // read as two records.
        var key = (contentType, typeof(T));
        if (!_accessorCache.TryGetValue(key, out var accessor))
        {
            // An unknown content type gets an accessor over no items, not null.
            var items = _data.ContentTypeIndex.GetValueOrDefault(contentType) ?? [];
            _accessorCache[key] = accessor = new AlmanacContentAccessor<T>(items.Values, _timeProvider, logger);
        }
        return (IAlmanacContentAccessor<T>)accessor;
    }
}
