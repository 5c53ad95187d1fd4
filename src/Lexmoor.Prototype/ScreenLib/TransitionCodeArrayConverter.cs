using Newtonsoft.Json;

namespace LexmoorPrototype;

/// <summary>Reads an array of transition codes, stepping over anything that is not text.</summary>
public sealed class TransitionCodeArrayConverter : JsonConverter<TransitionCode[]>
{
    public override TransitionCode[]? ReadJson(
        JsonReader reader,
        Type objectType,
        TransitionCode[]? existingValue,
        bool hasExistingValue,
        JsonSerializer serializer
    ) => IdArrays.Read(reader, TransitionCode.Get);

    public override void WriteJson(JsonWriter writer, TransitionCode[]? value, JsonSerializer serializer) =>
        IdArrays.Write(writer, value?.Select(code => code.Value));
}
