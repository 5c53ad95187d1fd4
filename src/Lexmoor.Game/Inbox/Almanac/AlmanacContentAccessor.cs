/*
 * Hands out the content that is running now, the latest start first, followed by what is still to
 * come, the earliest start first. The items are sorted once, then filtered by the current time and
 * deserialized again on each call.
 */
using Corvane.Basework;
using Newtonsoft.Json;

namespace LexmoorSolitaire;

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
        // Both ends count as active. Of items started on the 1st and the 5th, Reverse puts the one
        // from the 5th first.
        var active = _startDateSortedIndex.Where(item => item.StartDate <= now && now <= item.EndDate).Reverse();
        var upcoming = _startDateSortedIndex.Where(item => item.StartDate > now);
        result ??= [];
        // A list passed in loses its old entries and is itself returned.
        result.Clear();
        // OfType leaves out the nulls that Convert returns for missing or unreadable content, so
        // one bad item doesn't cost the others.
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
