/*
 * Sits between the deserializer and a member that holds entries. References, alone or in
 * containers, are queued with the inner provider, through which the queued work later writes the
 * real member; finished values are stored at once. For a collection read by reference, GetValue
 * itself does the queuing by calling SetValue.
 */
using System.Collections;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace LexmoorSolitaire;

/// <summary>Queues the references that are read for a member, and registers the entries that the root itself holds.</summary>
internal sealed class EntryValueProvider(
    PostProcessesHandler queue,
    IValueProvider inner,
    Type memberType,
    bool byReference,
    bool validate,
    string? idOverride
) : IValueProvider
{
    // For a collection the deserializer is handed a container of placeholders to fill, which is already queued.
    public object? GetValue(object target)
    {
        if (!byReference || memberType.IsAssignableTo(typeof(Entry)))
            return inner.GetValue(target);

        object references = memberType.IsAssignableTo(typeof(IDictionary))
            ? new Dictionary<string, EntryReference?>()
            : new List<EntryReference?>();
        // The container is queued while still empty: the work keeps this same object and reads its
        // items only when it runs, after the deserializer has filled it.
        SetValue(target, references);
        return references;
    }

    public void SetValue(object target, object? value)
    {
        switch (value)
        {
            case EntryReference reference:
                queue.AddProcess(new EntryReferenceResolverPostProcess(target, inner, validate, reference));
                break;
            case List<EntryReference?> references:
                queue.AddProcess(
                    new CollectionReferenceResolverPostProcess(target, inner, validate, references, memberType)
                );
                break;
            case Dictionary<string, EntryReference?> references:
                queue.AddProcess(
                    new DictionaryReferenceResolverPostProcess(target, inner, validate, references, memberType)
                );
                break;
            // Null matches no case, so the member keeps its value.
            case not null:
                Store(target, value);
                break;
        }
    }

    private void Store(object target, object value)
    {
        // The fixed id is set before AddEntry, so the entry is registered with it.
        if (value is Entry entry && idOverride is not null)
            entry.Id = idOverride;
        if (target is BaseConfig config)
        {
            // A single entry is wrapped in an array to share the loop with lists; items that are
            // no entries drop out.
            foreach (var held in (value as IList ?? new[] { value }).OfType<Entry>())
                config.AddEntry(held);
        }
        inner.SetValue(target, value);
    }
}
