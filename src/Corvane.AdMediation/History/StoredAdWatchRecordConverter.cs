using Newtonsoft.Json;

namespace Corvane.AdMediation;

/// <summary>
/// Writes a record to the history file with every text present, an absent one as "", and absent ad details as details
/// of no ad unit; reading is left to the record's own form.
/// </summary>
internal sealed class StoredAdWatchRecordConverter : JsonConverter<AdWatchRecord>
{
    public override bool CanRead => false;

    public override void WriteJson(JsonWriter writer, AdWatchRecord? record, JsonSerializer serializer)
    {
        if (record is null)
        {
            writer.WriteNull();
            return;
        }
        writer.WriteStartObject();
        Write(nameof(AdWatchRecord.AdUnitId), record.AdUnitId ?? "");
        Write(nameof(AdWatchRecord.AdReferenceName), record.AdReferenceName ?? "");
        Write(nameof(AdWatchRecord.Placement), record.Placement ?? "");
        Write(nameof(AdWatchRecord.AdType), (int)record.AdType);
        Write(nameof(AdWatchRecord.SessionId), record.SessionId ?? "");
        Write(nameof(AdWatchRecord.SessionElapsedSeconds), record.SessionElapsedSeconds);
        Write(nameof(AdWatchRecord.WatchedAtUtc), record.WatchedAtUtc ?? "");
        writer.WritePropertyName(nameof(AdWatchRecord.AdDetails));
        new StoredAdDetailsConverter().WriteJson(writer, record.AdDetails, serializer);
        writer.WriteEndObject();

        void Write(string name, object value)
        {
            writer.WritePropertyName(name);
            writer.WriteValue(value);
        }
    }

    public override AdWatchRecord ReadJson(
        JsonReader reader,
        Type objectType,
        AdWatchRecord? existingValue,
        bool hasExistingValue,
        JsonSerializer serializer
    ) => throw new NotSupportedException();
}
