using Newtonsoft.Json;

namespace LexmoorPrototype;

/// <summary>Reads an array of screen ids, stepping over anything that is not text.</summary>
public sealed class ScreenIdArrayConverter : JsonConverter<ScreenId[]>
{
    public override ScreenId[]? ReadJson(
        JsonReader reader,
        Type objectType,
        ScreenId[]? existingValue,
        bool hasExistingValue,
        JsonSerializer serializer
    ) => IdArrays.Read(reader, ScreenId.Get);

    public override void WriteJson(JsonWriter writer, ScreenId[]? value, JsonSerializer serializer) =>
        IdArrays.Write(writer, value?.Select(id => id.Value));
}
