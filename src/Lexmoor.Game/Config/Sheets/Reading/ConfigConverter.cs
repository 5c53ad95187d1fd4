/*
 * Reads a document's root by populating the existing object, or a new TConfig if there is none, so
 * its members are handled by the contract; a JSON null gives null.
 */
using Newtonsoft.Json;

namespace LexmoorSolitaire;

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
