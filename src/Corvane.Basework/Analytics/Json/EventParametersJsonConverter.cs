using Newtonsoft.Json;

namespace Corvane.Basework;

/// <summary>Writes an event met inside a larger object as its flat data.</summary>
public sealed class EventParametersJsonConverter : JsonConverter<AnalyticEvent>
{
    public override bool CanRead => false;

    public override void WriteJson(JsonWriter writer, AnalyticEvent? value, JsonSerializer serializer) =>
        AnalyticDataDictJsonConverter.WriteJson(writer, value?.EventData);

    public override AnalyticEvent ReadJson(
        JsonReader reader,
        Type objectType,
        AnalyticEvent? existingValue,
        bool hasExistingValue,
        JsonSerializer serializer
    ) => throw new NotSupportedException("Analytic events are never read back.");
}
