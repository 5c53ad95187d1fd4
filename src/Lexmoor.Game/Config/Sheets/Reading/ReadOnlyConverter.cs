using Newtonsoft.Json;

namespace LexmoorSolitaire;

/// <summary>A converter of the sheet reader, which reads documents and never writes them.</summary>
public abstract class ReadOnlyConverter : JsonConverter
{
    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        throw new NotSupportedException("Not implemented yet");

    private protected static object Fill(object target, JsonReader reader, JsonSerializer serializer)
    {
        serializer.Populate(reader, target);
        return target;
    }
}
