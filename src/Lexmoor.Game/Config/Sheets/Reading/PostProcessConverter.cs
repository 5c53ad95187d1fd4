using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace LexmoorSolitaire;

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
