using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Corvane.Basework;

/// <summary>Stores a value with its exact type, so that an int does not come back as a long. In a request body it stays plain.</summary>
/// <remarks>Only primitives, text, date-times and arrays of them are read back: a file must not choose what gets constructed.</remarks>
public sealed class TypedValuesJsonConverter : JsonConverter
{
    private static readonly Dictionary<string, Type> AllowedTypes = new[]
    {
        typeof(bool),
        typeof(char),
        typeof(byte),
        typeof(sbyte),
        typeof(short),
        typeof(ushort),
        typeof(int),
        typeof(uint),
        typeof(long),
        typeof(ulong),
        typeof(float),
        typeof(double),
        typeof(string),
        typeof(DateTime),
    }
        .SelectMany(type => new[] { type, type.MakeArrayType() })
        .Concat([typeof(nint), typeof(nuint)])
        .ToDictionary(type => type.ToString());

    public override bool CanConvert(Type objectType) => true;

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        if (value is null || serializer.Context.Context == NetworkHelper.WireContext)
        {
            serializer.Serialize(writer, Widened(value));
            return;
        }
        var typeNames = serializer.TypeNameHandling;
        serializer.TypeNameHandling = TypeNameHandling.All;
        try
        {
            if (IsPlain(value))
                WriteWrapped(writer, value, serializer);
            else
                serializer.Serialize(writer, value);
        }
        finally
        {
            serializer.TypeNameHandling = typeNames;
        }
    }

    // The serialiser has no number form for pointer-sized integers; their type still travels with the typed form.
    private static object? Widened(object? value) =>
        value switch
        {
            nint signed => (long)signed,
            nuint unsigned => (ulong)unsigned,
            _ => value,
        };

    public override object? ReadJson(
        JsonReader reader,
        Type objectType,
        object? existingValue,
        JsonSerializer serializer
    )
    {
        var token = LoadKeepingText(reader);
        if (token is JValue plain)
            return plain.Value;
        if (token is not JObject typed || (typed["$value"] ?? typed["$values"]) is not { } value)
            throw new JsonSerializationException("A typed value needs a $type and a $value.");

        var typeName = typed["$type"]?.ToString().Split(',')[0] ?? "";
        if (!AllowedTypes.TryGetValue(typeName, out var type))
            throw new JsonSerializationException($"The type '{typeName}' is not allowed in a typed value.");
        if (type == typeof(nint))
            return checked((nint)value.ToObject<long>(serializer));
        if (type == typeof(nuint))
            return checked((nuint)value.ToObject<ulong>(serializer));
        return value.ToObject(type, serializer);
    }

    // The serialiser names the type of objects and arrays by itself; a plain value has nowhere to carry it.
    private static bool IsPlain(object value) => value is string or DateTime || value.GetType().IsPrimitive;

    private static void WriteWrapped(JsonWriter writer, object value, JsonSerializer serializer)
    {
        var type = value.GetType();
        writer.WriteStartObject();
        writer.WritePropertyName("$type");
        writer.WriteValue(
            serializer.TypeNameAssemblyFormatHandling == TypeNameAssemblyFormatHandling.Full
                ? type.AssemblyQualifiedName
                : type.FullName
        );
        writer.WritePropertyName("$value");
        serializer.Serialize(writer, Widened(value));
        writer.WriteEndObject();
    }

    // Text that merely looks like a date must come back as it was written.
    private static JToken LoadKeepingText(JsonReader reader)
    {
        var dates = reader.DateParseHandling;
        reader.DateParseHandling = DateParseHandling.None;
        try
        {
            return JToken.Load(reader);
        }
        finally
        {
            reader.DateParseHandling = dates;
        }
    }
}
