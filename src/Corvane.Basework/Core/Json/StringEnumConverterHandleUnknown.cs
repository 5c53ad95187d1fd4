using Newtonsoft.Json;
using Newtonsoft.Json.Converters;

namespace Corvane.Basework;

/// <summary>Reads an enumeration by name, and a name that this version does not know as a default value.</summary>
public sealed class StringEnumConverterHandleUnknown(object defaultValue) : StringEnumConverter
{
    public override object? ReadJson(
        JsonReader reader,
        Type objectType,
        object? existingValue,
        JsonSerializer serializer
    )
    {
        try
        {
            return base.ReadJson(reader, objectType, existingValue, serializer);
        }
        catch (JsonSerializationException error)
        {
            CoreLog.LogError(
                $"Error deserializing json, using default value '{defaultValue}' for enum {objectType.Name}\n{error}"
            );
            return defaultValue;
        }
    }
}
