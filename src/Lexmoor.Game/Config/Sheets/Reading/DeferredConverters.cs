using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace LexmoorSolitaire;

/// <summary>Marks a converter whose member is read only once every entry is registered.</summary>
public interface IPostProcessConverter;

/// <summary>Puts an object or array aside for the deferred pass; a plain value is read at once.</summary>
internal sealed class PostProcessConverter(JsonConverter? originalConverter) : ReadOnlyConverter, IPostProcessConverter
{
    public override bool CanConvert(Type objectType) => true;

    public override object? ReadJson(
        JsonReader reader,
        Type objectType,
        object? existingValue,
        JsonSerializer serializer
    )
    {
        var token = JToken.Load(reader);
        return token is JContainer ? new JsonData(token, objectType, originalConverter) : token.ToObject(objectType);
    }
}

/// <summary>Reads an array of objects as a dictionary keyed by one of their fields; of equal keys the later wins.</summary>
public sealed class PlainDictionaryConverter<TKey, TValue>(string keyName) : ReadOnlyConverter, IPostProcessConverter
    where TKey : notnull
{
    public override bool CanConvert(Type objectType) => true;

    public override object? ReadJson(
        JsonReader reader,
        Type objectType,
        object? existingValue,
        JsonSerializer serializer
    )
    {
        if (JToken.Load(reader) is not JArray items)
            return null;

        Dictionary<TKey, TValue?> result = [];
        foreach (var item in items)
        {
            if (item[keyName] is not { } keyField || keyField.ToObject<TKey>() is not { } key)
                throw new JsonSerializationException($"An item has no \"{keyName}\".");
            result[key] = item.ToObject<TValue>(serializer);
        }
        return result;
    }
}
