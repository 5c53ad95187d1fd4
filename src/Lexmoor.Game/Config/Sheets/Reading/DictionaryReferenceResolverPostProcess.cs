/*
 * Replaces the references read for a dictionary member with the entries they name, under the same
 * keys.
 */
using System.Collections;
using Newtonsoft.Json.Serialization;

namespace LexmoorSolitaire;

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
            // A key whose reference yields no entry is left out instead of being mapped to null.
            if (FindEntry(config, reference) is { } entry)
                map[key] = entry;
        }
        Store(map);
    }
}
