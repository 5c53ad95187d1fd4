/*
 * Reads a string as an id and an object as an entry's own members, filling the existing entry if
 * there is one. Without a lookup the id becomes an EntryReference to resolve later; with one, the
 * accessor's result is returned directly, null included.
 */
using Newtonsoft.Json;

namespace LexmoorSolitaire;

/// <summary>Reads an entry that is written out, or its id. Given a lookup, an id is resolved at once.</summary>
internal sealed class EntryConverter(bool validate, Func<string, Entry?>? entriesAccessor = null) : ReadOnlyConverter
{
    public override bool CanConvert(Type objectType) =>
        objectType.IsAssignableTo(typeof(Entry)) || objectType == typeof(EntryReference);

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
        // Trailing array indexes are passed over: Packs[2].Cards[5] gives sheet Packs and property
        // Cards.
        var pieces = path.Split(['.', '[', ']'], StringSplitOptions.RemoveEmptyEntries);
        return new(id, pieces.FirstOrDefault(), pieces.LastOrDefault(piece => !int.TryParse(piece, out _)));
    }
}
