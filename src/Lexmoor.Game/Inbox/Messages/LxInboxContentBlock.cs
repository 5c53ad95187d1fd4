using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace LexmoorSolitaire;

/// <summary>One block of an inbox message's body: a text, a picture or a link button.</summary>
[JsonConverter(typeof(LxInboxContentBlockConverter))]
public abstract class LxInboxContentBlock
{
    [JsonProperty("type")]
    public abstract string BlockType { get; }
}

/// <summary>A paragraph, by language.</summary>
public sealed class LxInboxContentBlockText : LxInboxContentBlock
{
    public const string TypeName = "text";

    public override string BlockType => TypeName;

    [JsonProperty("value")]
    public Dictionary<string, string>? Translations { get; set; }

    public string GetText(string lang) => Translations?.GetValueOrDefault(lang) ?? "";
}

/// <summary>A picture, by language.</summary>
public sealed class LxInboxContentBlockImage : LxInboxContentBlock
{
    public const string TypeName = "image";

    public override string BlockType => TypeName;

    [JsonProperty("value")]
    public Dictionary<string, string>? Sources { get; set; }

    public string GetSource(string lang) => Sources?.GetValueOrDefault(lang) ?? "";
}

/// <summary>A button that opens a link.</summary>
public sealed class LxInboxContentBlockUrlButton : LxInboxContentBlock
{
    public const string TypeName = "UrlButton";

    public override string BlockType => TypeName;

    [JsonProperty("value")]
    public LxInboxContentBlockUrlButtonData? Data { get; set; }
}

/// <summary>The label, look and link of a button block.</summary>
public sealed class LxInboxContentBlockUrlButtonData
{
    [JsonProperty("text")]
    public string? Text { get; set; }

    /// <summary>"green", "blue", "gold", "red" or "plum"; another name shows the first.</summary>
    [JsonProperty("style")]
    public string? Style { get; set; }

    [JsonProperty("url")]
    public string? Url { get; set; }
}

/// <summary>Reads a block as the class its "type" names; an unknown or missing type reads as none.</summary>
public sealed class LxInboxContentBlockConverter : JsonConverter
{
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
        serializer.Populate(block.CreateReader(), value);
        return value;
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        throw new NotSupportedException();
}
