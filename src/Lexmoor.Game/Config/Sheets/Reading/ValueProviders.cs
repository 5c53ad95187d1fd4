/*
 * Stands between the JSON deserializer and the members it fills, so that values which depend on
 * other entries can wait. When SetValue receives a placeholder, it queues a post-process bound to
 * the target and to the inner provider; the later write goes straight to that inner provider and
 * does not queue again. EntryValueProvider and DelayedValueProvider write finished values at once,
 * and MapEntryInsertProvider appends them to a list.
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
        // The queued resolver and the deserializer must share this one instance: it is empty now
        // and filled after the return, so a copy would leave the resolver with nothing to resolve.
        SetValue(target, references);
        return references;
    }

    public void SetValue(object target, object? value)
    {
        // Null matches no case, so the member keeps the value it had.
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
            case not null:
                Store(target, value);
                break;
        }
    }

    private void Store(object target, object value)
    {
        // Must come before AddEntry, so that the entry already carries the overriding id when it
        // is registered.
        if (value is Entry entry && idOverride is not null)
            entry.Id = idOverride;
        if (target is BaseConfig config)
        {
            // A single value is wrapped in an array so that it and a list take the same path;
            // items that are not entries are filtered out and only stored.
            foreach (var held in (value as IList ?? new[] { value }).OfType<Entry>())
                config.AddEntry(held);
        }
        inner.SetValue(target, value);
    }
}

/// <summary>Queues the tag names that are read for a member.</summary>
internal sealed class TagsMasksValueProvider(PostProcessesHandler queue, IValueProvider inner, bool validate)
    : IValueProvider
{
    public object? GetValue(object target) => null;

    public void SetValue(object target, object? value)
    {
        // Anything but a placeholder is ignored, which leaves the member's mask as it was.
        if (value is TagsMaskReference reference)
            queue.AddProcess(new TagsMaskReferenceResolverPostProcess(target, inner, validate, reference));
    }
}

/// <summary>Queues the JSON that was put aside for a member.</summary>
internal sealed class DelayedValueProvider(
    PostProcessesHandler queue,
    IValueProvider inner,
    JsonSerializerSettings settings,
    bool validate
) : IValueProvider
{
    public object? GetValue(object target) => inner.GetValue(target);

    public void SetValue(object target, object? value)
    {
        // Only put-aside JSON waits for the config; null leaves the member's current value in
        // place.
        if (value is JsonData data)
            queue.AddProcess(new DelayedDeserializationPostProcess(target, inner, validate, data, settings));
        else if (value is not null)
            inner.SetValue(target, value);
    }
}

/// <summary>Appends each resolved row to a table.</summary>
internal sealed class MapEntryInsertProvider : IValueProvider
{
    public object? GetValue(object target) => null;

    /// <summary>
    /// The target is the list of rows itself, so setting a value appends it. A null row is dropped,
    /// and the rows after it move up by one.
    /// </summary>
    public void SetValue(object target, object? value)
    {
        if (value is not null)
            ((IList)target).Add(value);
    }
}
