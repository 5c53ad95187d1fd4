/*
 * Picks the concrete class while JSON is read, so a list of the abstract LxInboxContentBlock can
 * hold different kinds. ReadJson loads the whole object, looks its type up in BlockTypeMap and
 * fills a new instance from the loaded copy.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace LexmoorSolitaire;

/// <summary>Reads a block as the class its "type" names; an unknown or missing type reads as none.</summary>
public sealed class LxInboxContentBlockConverter : JsonConverter
{
    /// <summary>
    /// A new kind of block needs an entry here and a parameterless constructor. Names match by
    /// case: "UrlButton" is found, "urlbutton" is not.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Type> BlockTypeMap = new Dictionary<string, Type>
    {
        [LxInboxContentBlockText.TypeName] = typeof(LxInboxContentBlockText),
        [LxInboxContentBlockImage.TypeName] = typeof(LxInboxContentBlockImage),
        [LxInboxContentBlockUrlButton.TypeName] = typeof(LxInboxContentBlockUrlButton),
    };

    public override bool CanWrite => false;

    public override bool CanConvert(Type objectType) => objectType == typeof(LxInboxContentBlock);

    public override object? ReadJson(JsonReader reader, Type objectType, object? existing, JsonSerializer serializer)
    {
        var block = JObject.Load(reader);
        if (block["type"]?.Value<string>() is not { } type || !BlockTypeMap.TryGetValue(type, out var kind))
            return null;
        var value = (LxInboxContentBlock)Activator.CreateInstance(kind)!;
        // Populate fills the instance already made; deserializing to the class would come back to
        // this converter, which the subclasses inherit.
        serializer.Populate(block.CreateReader(), value);
        return value;
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        throw new NotSupportedException();
}
