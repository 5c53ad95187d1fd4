using Newtonsoft.Json;

namespace LexmoorPrototype;

internal static class IdArrays
{
    public static T[]? Read<T>(JsonReader reader, Func<string, T> get)
    {
        if (reader.TokenType == JsonToken.Null)
            return null;
        // A lone string is a list of one. The read stops after it, or it would run on into the rest of the document.
        if (reader.TokenType == JsonToken.String)
            return [get((string)reader.Value!)];
        var items = new List<T>();
        do
        {
            switch (reader.TokenType)
            {
                case JsonToken.EndArray:
                    return [.. items];
                case JsonToken.String:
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
