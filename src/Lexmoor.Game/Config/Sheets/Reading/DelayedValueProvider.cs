/*
 * Splits what was read for a member: JsonData is queued together with the inner provider, which
 * writes the member later, and other values are written at once. Null is skipped, so the member
 * keeps its value.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace LexmoorSolitaire;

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
        if (value is JsonData data)
            queue.AddProcess(new DelayedDeserializationPostProcess(target, inner, validate, data, settings));
        else if (value is not null)
            inner.SetValue(target, value);
    }
}
