using Newtonsoft.Json;

namespace LexmoorPrototype;

internal static class IdArrays
{
    public static T[]? Read<T>(JsonReader reader, Func<string, T> get)
    {
        if (reader.TokenType == JsonToken.Null)
            return null;
        var items = new List<T>();
        var depth = 0;
        do
        {
            switch (reader.TokenType)
            {
                case JsonToken.StartArray:
                    depth++;
                    break;
                case JsonToken.EndArray:
                    return [.. items];
                case JsonToken.String when depth > 0:
                    items.Add(get((string)reader.Value!));
                    break;
            }
        } while (reader.Read());
        return [.. items];
    }

    public static void Write(JsonWriter writer, IEnumerable<string>? values)
    {
        if (values is null)
        {
            writer.WriteNull();
            return;
        }
        writer.WriteStartArray();
        foreach (var value in values)
            writer.WriteValue(value);
        writer.WriteEndArray();
    }
}
