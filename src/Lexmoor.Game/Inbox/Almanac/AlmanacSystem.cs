using Corvane.Basework;
using Newtonsoft.Json;

namespace LexmoorSolitaire;

/// <summary>The clock that decides which scheduled items run, in Unix seconds.</summary>
public interface ITimeProvider
{
    long GetCurrentTime();
}

/// <summary>The device's clock.</summary>
public sealed class DefaultTimeProvider : ITimeProvider
{
    public long GetCurrentTime() => Utilities.EpochInSecondsUTC();
}

/// <summary>Serves scheduled items by their content type.</summary>
public interface IAlmanacSystem
{
    /// <summary>Null for an empty content type.</summary>
    IAlmanacContentAccessor<T>? GetContentAccessor<T>(string? contentType);
}

/// <summary>The scheduled items of one content type, as records.</summary>
public interface IAlmanacContentAccessor<T>
{
    /// <summary>The running items, latest start first, and then the coming ones, earliest first.</summary>
    /// <param name="result">A list to reuse.</param>
    List<T> GetActiveAndUpcomingContent(List<T>? result = null);
}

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
        var key = (contentType, typeof(T));
        if (!_accessorCache.TryGetValue(key, out var accessor))
        {
            var items = _data.ContentTypeIndex.GetValueOrDefault(contentType) ?? [];
            _accessorCache[key] = accessor = new AlmanacContentAccessor<T>(items.Values, _timeProvider, logger);
        }
        return (IAlmanacContentAccessor<T>)accessor;
    }
}

/// <inheritdoc/>
public sealed class AlmanacContentAccessor<T>(
    IEnumerable<CampaignContent> items,
    ITimeProvider timeProvider,
    IBWLogger? logger
) : IAlmanacContentAccessor<T>
{
    private readonly List<CampaignContent> _startDateSortedIndex =
    [
        .. items.OrderBy(item => item.StartDate).ThenBy(item => item.ContentId, StringComparer.Ordinal),
    ];

    public List<T> GetActiveAndUpcomingContent(List<T>? result = null)
    {
        var now = timeProvider.GetCurrentTime();
        var active = _startDateSortedIndex.Where(item => item.StartDate <= now && now <= item.EndDate).Reverse();
        var upcoming = _startDateSortedIndex.Where(item => item.StartDate > now);
        result ??= [];
        result.Clear();
        result.AddRange(active.Concat(upcoming).Select(Convert).OfType<T>());
        return result;
    }

    private object? Convert(CampaignContent item)
    {
        try
        {
            var record = item.ContentData?.ToObject(typeof(T), JsonSerializer.Create(AlmanacJson.Settings));
            (record as IHasAlmanacMetadata)?.AlmanacMetadata = item.ToMetadata();
            return record;
        }
        catch (Exception e)
        {
            logger.AlmanacLogError($"Failed to deserialize content {item.ContentId}: {e.Message}");
            return null;
        }
    }
}

internal static class AlmanacLoggerExtensions
{
    public static void AlmanacLogError(this IBWLogger? logger, string message) => logger?.LogError(message, "Almanac");
}
