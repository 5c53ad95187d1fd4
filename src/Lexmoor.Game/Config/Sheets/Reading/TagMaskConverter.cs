/*
 * Reads tag ids into a TagsMaskReference instead of a TagsMask, because a tag's bit depends on its
 * position in the config's tag list.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace LexmoorSolitaire;

/// <summary>Reads an array of tag ids; anything else is the empty mask.</summary>
internal sealed class TagMaskConverter(bool validate) : ReadOnlyConverter
{
    public override bool CanConvert(Type objectType) => objectType == typeof(TagsMask);

    public override object ReadJson(
        JsonReader reader,
        Type objectType,
        object? existingValue,
        JsonSerializer serializer
    )
    {
        // Only validation messages use these pieces: Levels[3].Mask gives Levels and Mask.
        var pieces = validate ? reader.Path.Split('.', '[', ']') : [];
        var ids = (JToken.Load(reader) as JArray)?.ToObject<List<string>>() ?? [];
        return new TagsMaskReference(ids, pieces.FirstOrDefault(), pieces.LastOrDefault());
    }
}
