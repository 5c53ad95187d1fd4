using Newtonsoft.Json.Serialization;

namespace LexmoorSolitaire;

/// <summary>Queues the tag names that are read for a member.</summary>
internal sealed class TagsMasksValueProvider(PostProcessesHandler queue, IValueProvider inner, bool validate)
    : IValueProvider
{
    public object? GetValue(object target) => null;

    public void SetValue(object target, object? value)
    {
        if (value is TagsMaskReference reference)
            queue.AddProcess(new TagsMaskReferenceResolverPostProcess(target, inner, validate, reference));
    }
}
