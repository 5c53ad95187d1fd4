using Motor;
using Newtonsoft.Json;

namespace Corvane.AdMediation;

/// <summary>The history file: the ads seen in the last days, in the order in which they were added.</summary>
public sealed class AdHistoryData
{
    private static readonly JsonSerializerSettings Reading = new() { DateParseHandling = DateParseHandling.None };

    public AdHistoryData() { }

    public AdHistoryData(int maxDaysToKeep) =>
        MaxDaysToKeep =
            maxDaysToKeep > 0
                ? maxDaysToKeep
                : throw new ArgumentException("Days must be greater than 0", nameof(maxDaysToKeep));

    public AdHistoryData(AdHistoryData other)
    {
        ArgumentNullException.ThrowIfNull(other);
        (Version, Records, MaxDaysToKeep) = (other.Version, [.. other.Records], other.MaxDaysToKeep);
    }

    /// <summary>What became of a record that was offered as an update.</summary>
    public enum UpdateStatus
    {
        UpdatedExistingRecord = 0,
        AddedNewRecord = 1,
    }

    public int Version { get; init; } = 1;

    public List<AdWatchRecord> Records
    {
        get;
        init => field = value ?? [];
    } = [];

    public int MaxDaysToKeep { get; init; } = 30;

    public static AdHistoryData? FromJson(string json)
    {
        var data = JsonConvert.DeserializeObject<AdHistoryData>(json, Reading);
        return data?.Version <= 0
            ? throw new NotSupportedException("Migration of Versions is not yet implemented")
            : data;
    }

    /// <summary>Appends the record and drops those that have grown too old.</summary>
    public void Add(AdWatchRecord record)
    {
        Records.Add(record);
        var cutoff = Time.UtcNow.AddDays(-MaxDaysToKeep);
        Records.RemoveAll(kept => ((IAdWatchRecord)kept).WatchedAtUtc < cutoff);
    }

    /// <summary>Moves the last record of the same showing to this one's time, or adds it when there is none.</summary>
    public UpdateStatus AddOrUpdate(AdWatchRecord record)
    {
        var index = Records.FindLastIndex(record.IsSameShowing);
        if (index < 0)
        {
            Add(record);
            return UpdateStatus.AddedNewRecord;
        }
        Records[index] = Records[index] with
        {
            WatchedAtUtc = record.WatchedAtUtc,
            SessionElapsedSeconds = record.SessionElapsedSeconds,
        };
        return UpdateStatus.UpdatedExistingRecord;
    }
}
