/*
 * Turns JSON into config objects, or into placeholders where an id can't be looked up yet.
 * EntryConverter and TagMaskConverter return references that carry the ids and, if validate is
 * set, the place they were read from. Given a lookup, EntryConverter returns the lookup's result
 * instead. Roots and written-out entries are populated through Fill, while dates are converted
 * directly.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace LexmoorSolitaire;

/// <summary>A converter of the sheet reader, which reads documents and never writes them.</summary>
public abstract class ReadOnlyConverter : JsonConverter
{
    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        throw new NotSupportedException("Not implemented yet");

    /// <summary>
    /// Populate works from the target's contract without looking up a converter for it, so the
    /// calling converter is not entered again for the same object.
    /// </summary>
    private protected static object Fill(object target, JsonReader reader, JsonSerializer serializer)
    {
        serializer.Populate(reader, target);
        return target;
    }
}

/// <summary>Reads an entry that is written out, or its id. Given a lookup, an id is resolved at once.</summary>
internal sealed class EntryConverter(bool validate, Func<string, Entry?>? entriesAccessor = null) : ReadOnlyConverter
{
    public override bool CanConvert(Type objectType) =>
        objectType.IsAssignableTo(typeof(Entry)) || objectType == typeof(EntryReference);

    /// <summary>
    /// The lookup arm must precede the plain string arm, or ids would never be resolved here; it
    /// excludes EntryReference because a caller that asks for a placeholder can't take an entry.
    /// </summary>
    public override object? ReadJson(
        JsonReader reader,
        Type objectType,
        object? existingValue,
        JsonSerializer serializer
    ) =>
        reader switch
        {
            { TokenType: JsonToken.Null } => null,
            { Value: string id } when entriesAccessor is not null && objectType != typeof(EntryReference) =>
                entriesAccessor(id),
            { Value: string id } => Reference(id, reader.Path),
            _ => Fill(existingValue ?? Activator.CreateInstance(objectType)!, reader, serializer),
        };

    private EntryReference Reference(string id, string path)
    {
        if (!validate)
            return new(id);
        // For Cards[3].Links[0] the pieces are Cards, 3, Links and 0, which gives sheet Cards and
        // property Links, since numeric pieces are passed over.
        var pieces = path.Split(['.', '[', ']'], StringSplitOptions.RemoveEmptyEntries);
        return new(id, pieces.FirstOrDefault(), pieces.LastOrDefault(piece => !int.TryParse(piece, out _)));
    }
}

/// <summary>Reads the root of a document.</summary>
internal sealed class ConfigConverter<TConfig> : ReadOnlyConverter
    where TConfig : BaseConfig, new()
{
    public override bool CanConvert(Type objectType) => objectType.IsAssignableTo(typeof(TConfig));

    public override object? ReadJson(
        JsonReader reader,
        Type objectType,
        object? existingValue,
        JsonSerializer serializer
    ) => reader.TokenType == JsonToken.Null ? null : Fill(existingValue ?? new TConfig(), reader, serializer);
}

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
        var pieces = validate ? reader.Path.Split('.', '[', ']') : [];
        // Load consumes the whole value even when it isn't an array, so the reader stays in step;
        // null or an object then gives no ids.
        var ids = (JToken.Load(reader) as JArray)?.ToObject<List<string>>() ?? [];
        return new TagsMaskReference(ids, pieces.FirstOrDefault(), pieces.LastOrDefault());
    }
}

/// <summary>Reads a date from Unix milliseconds or from text, and writes the milliseconds.</summary>
internal sealed class DateTimeConverter : JsonConverter<DateTime>
{
    /// <summary>
    /// An integer counts from the epoch, so 1000 is one second past it in UTC; null, objects and
    /// fractions give MinValue, but text that is no date throws.
    /// </summary>
    public override DateTime ReadJson(
        JsonReader reader,
        Type objectType,
        DateTime existingValue,
        bool hasExistingValue,
        JsonSerializer serializer
    ) =>
        JToken.Load(reader) switch
        {
            { Type: JTokenType.Integer } milliseconds => DateTime.UnixEpoch.AddMilliseconds((long)milliseconds),
            { Type: JTokenType.Date or JTokenType.String } date => (DateTime)date,
            _ => DateTime.MinValue,
        };

    public override void WriteJson(JsonWriter writer, DateTime value, JsonSerializer serializer) =>
        writer.WriteValue(new DateTimeOffset(value.ToUniversalTime()).ToUnixTimeMilliseconds());
}
