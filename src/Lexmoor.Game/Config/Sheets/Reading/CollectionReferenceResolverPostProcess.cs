/*
 * Replaces the references read for a list member with the entries they name, keeping their order.
 */
using System.Collections;
using Newtonsoft.Json.Serialization;

namespace LexmoorSolitaire;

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
        list.Clear();
        // The references are enumerated only now, so items the deserializer added after this work
        // was queued are included.
        foreach (var reference in references)
            list.Add(FindEntry(config, reference));
        Store(list);
    }
}
