/*
 * Reads JSON that was put aside and stores the result in its member, at a time when ids can be
 * looked up.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace LexmoorSolitaire;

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
        // EntryConverter is listed first because the serializer uses the first converter that
        // accepts a type, and this one has the lookup.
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
        reader.Read();
        if (converter?.ReadJson(reader, type, null, serializer) is not { } value)
        {
            // Without a converter, or when it returns null, the value is populated from a fresh
            // reader, as the first one has already advanced.
            value = Activator.CreateInstance(type)!;
            serializer.Populate(data.CreateReader(), value);
        }
        Store(value);
    }
}
