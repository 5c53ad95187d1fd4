/*
 * Turns the tag names read for one member into a TagsMask, with Resolve taking each name's
 * position in the config's Tags list as its bit and storing the combined mask through the base
 * class.
 */
using System.Collections;
using Newtonsoft.Json.Serialization;

namespace LexmoorSolitaire;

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
            // The third tag has index 2 and so adds 1 << 2 = 4; an unknown name adds no bit.
            if (names.IndexOf(name) is >= 0 and var index)
                mask |= new TagsMask(1UL << index);
            else
                FailIfValidating(reference.SheetName, reference.ReferenceProperty, $"Tag name not found: {name}");
        }
        Store(mask);
    }
}
