/*
 * Looks up the one entry that a member refers to and stores the result of FindEntry in it.
 */
using Newtonsoft.Json.Serialization;

namespace LexmoorSolitaire;

internal sealed class EntryReferenceResolverPostProcess(
    object parent,
    IValueProvider provider,
    bool validate,
    EntryReference reference
) : ReferenceResolverPostProcess(parent, provider, validate)
{
    public override void Resolve(BaseConfig config) => Store(FindEntry(config, reference));
}
