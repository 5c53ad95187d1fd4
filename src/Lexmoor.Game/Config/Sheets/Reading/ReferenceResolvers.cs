/*
 * Replaces the placeholders left by JSON reading with real values, once a BaseConfig can be asked
 * for its entries. Each sealed class holds one kind of placeholder; its Resolve looks ids up with
 * FindEntry, matches names against the Tags list, or deserializes JSON that was put aside. The
 * result goes to Store, which writes through the value provider given at construction. Failed
 * lookups pass through FailIfValidating, so the validate flag alone decides whether they throw.
 */
using System.Collections;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace LexmoorSolitaire;

/// <summary>Works out the value that a placeholder stood for and stores it in its member.</summary>
internal abstract class ReferenceResolverPostProcess(object parentObject, IValueProvider valueProvider, bool validate)
    : IPostProcess
{
    protected bool Validate => validate;

    public abstract void Resolve(BaseConfig config);

    protected void Store(object? value) => valueProvider.SetValue(parentObject, value);

    /// <summary>
    /// A member that is null needs containerType to be a concrete type with a parameterless
    /// constructor; otherwise the existing container is refilled in place.
    /// </summary>
    protected T CurrentOrNew<T>(Type containerType) =>
        (T)(valueProvider.GetValue(parentObject) ?? Activator.CreateInstance(containerType)!);

    /// <summary>
    /// A null reference gives null without a failure, whereas an unknown id is reported first and
    /// gives null only when validation is off.
    /// </summary>
    protected Entry? FindEntry(BaseConfig config, EntryReference? reference)
    {
        if (reference is null)
            return null;
        var entry = config.TryGetEntry<Entry>(reference.ID);
        if (entry is null)
            FailIfValidating(
                reference.SheetName,
                reference.ReferenceProperty,
                $"Can't find reference to entry {reference.ID}"
            );
        return entry;
    }

    protected void FailIfValidating(string? sheetName, string? property, string message)
    {
        if (validate)
            throw new ConfigReaderException(
                sheetName,
                parentObject is Entry { Id: not "" } owner ? owner.Id : "unknown",
                property,
                message
            );
    }
}

internal sealed class EntryReferenceResolverPostProcess(
    object parent,
    IValueProvider provider,
    bool validate,
    EntryReference reference
) : ReferenceResolverPostProcess(parent, provider, validate)
{
    public override void Resolve(BaseConfig config) => Store(FindEntry(config, reference));
}

internal sealed class CollectionReferenceResolverPostProcess(
    object parent,
    IValueProvider provider,
    bool validate,
    IEnumerable<EntryReference?> references,
    Type containerType
) : ReferenceResolverPostProcess(parent, provider, validate)
{
    public override void Resolve(BaseConfig config)
    {
        var list = CurrentOrNew<IList>(containerType);
        // Drops whatever a reused container held, so that old items do not mix with the resolved
        // ones.
        list.Clear();
        // An unresolved reference is added as null, which keeps positions: with validation off, a
        // known id, an unknown one and a known one give three items with null in the middle.
        foreach (var reference in references)
            list.Add(FindEntry(config, reference));
        Store(list);
    }
}

internal sealed class DictionaryReferenceResolverPostProcess(
    object parent,
    IValueProvider provider,
    bool validate,
    Dictionary<string, EntryReference?> references,
    Type containerType
) : ReferenceResolverPostProcess(parent, provider, validate)
{
    public override void Resolve(BaseConfig config)
    {
        var map = CurrentOrNew<IDictionary>(containerType);
        map.Clear();
        foreach (var (key, reference) in references)
        {
            // Unlike in the list, a key whose entry is not found is left out instead of being
            // mapped to null.
            if (FindEntry(config, reference) is { } entry)
                map[key] = entry;
        }
        Store(map);
    }
}

internal sealed class TagsMaskReferenceResolverPostProcess(
    object parent,
    IValueProvider provider,
    bool validate,
    TagsMaskReference reference
) : ReferenceResolverPostProcess(parent, provider, validate)
{
    private const string DefaultTagsPropertyName = "Tags";

    public override void Resolve(BaseConfig config)
    {
        if (config.GetType().GetProperty(DefaultTagsPropertyName)?.GetValue(config) is not IList tags)
            return;

        // A tag past the mask's capacity has no bit, and must not borrow another's.
        var names = tags.OfType<Entry>().Select(tag => tag.Id).Take(TagsMask.Capacity).ToList();
        TagsMask mask = default;
        foreach (var name in reference.IDs)
        {
            // The bit is the tag's position: with tags red, blue, green, the ids red and green
            // give 1 | 4 = 5. A repeated id sets the same bit again.
            if (names.IndexOf(name) is >= 0 and var index)
                mask |= new TagsMask(1UL << index);
            else
                FailIfValidating(reference.SheetName, reference.ReferenceProperty, $"Tag name not found: {name}");
        }
        Store(mask);
    }
}

internal sealed class DelayedDeserializationPostProcess(
    object parent,
    IValueProvider provider,
    bool validate,
    JsonData originalData,
    JsonSerializerSettings settings
) : ReferenceResolverPostProcess(parent, provider, validate)
{
    public override void Resolve(BaseConfig config)
    {
        // Copies the settings and replaces the converters, so that EntryConverter gets this
        // config's lookup while the settings passed in keep their own list.
        var serializer = JsonSerializer.Create(
            new JsonSerializerSettings(settings)
            {
                Converters =
                [
                    new EntryConverter(Validate, config.TryGetEntry<Entry>),
                    .. ConfigReader.GetDefaultConverters(Validate),
                ],
            }
        );
        var (data, type, converter) = originalData;
        using var reader = data.CreateReader();
        // A new reader stands before the first token, and ReadJson expects to start on it.
        reader.Read();
        // With no converter, or one that returns null, a new instance is populated from a second
        // reader, since the first has already advanced.
        if (converter?.ReadJson(reader, type, null, serializer) is not { } value)
        {
            value = Activator.CreateInstance(type)!;
            serializer.Populate(data.CreateReader(), value);
        }
        Store(value);
    }
}
