/*
 * Saves a currency as its bare text and reads it back through CurrencyId.Get, which yields the
 * registered instance; JSON null stays null, and text without a currency throws.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace LexmoorSolitaire;

/// <summary>Writes a currency id as its text.</summary>
public sealed class CurrencyIdConverter : JsonConverter<CurrencyId>
{
    public override void WriteJson(JsonWriter writer, CurrencyId? value, JsonSerializer serializer) =>
        writer.WriteValue(value?.Value);

    public override CurrencyId? ReadJson(
        JsonReader reader,
        Type type,
        CurrencyId? existing,
        bool has,
        JsonSerializer serializer
    ) => JToken.Load(reader).Value<string>() is { } text ? CurrencyId.Get(text) : null;
}
