using System.Text.Json;
using System.Text.Json.Serialization;

namespace Lexmoor.Services;

/// <summary>A 64-bit number written as a JSON number, for a member that the server takes only so, where the game
/// server's other 64-bit numbers travel as text.</summary>
internal sealed class Int64AsNumber : JsonConverter<long>
{
    public override long Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        reader.GetInt64();

    public override void Write(Utf8JsonWriter writer, long value, JsonSerializerOptions options) =>
        writer.WriteNumberValue(value);
}
