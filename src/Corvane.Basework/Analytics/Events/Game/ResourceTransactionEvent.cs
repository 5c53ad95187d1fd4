/*
 * Keeps gains and losses as two separate lists in EventData, beside the context and balances of
 * the base class. The setters check nothing; the rules on signs and matching balances live in
 * ResourceTransactionEventBuilder, so values set directly bypass them.
 */
namespace Corvane.Basework;

/// <summary>One change of resources: what was gained and spent, and the balances afterwards.</summary>
public sealed class ResourceTransactionEvent() : ResourceEvent(EventName)
{
    public const string EventName = "resourceTransaction";

    public string? sourceEventId
    {
        get => EventData.GetString(nameof(sourceEventId));
        set => EventData.SetString(nameof(sourceEventId), value);
    }
    public IEnumerable<ResourceKeyValue>? sources
    {
        get => EventData.GetAmounts(nameof(sources));
        set => EventData.SetAmounts(nameof(sources), value);
    }
    public IEnumerable<ResourceKeyValue>? sinks
    {
        get => EventData.GetAmounts(nameof(sinks));
        set => EventData.SetAmounts(nameof(sinks), value);
    }
}
