namespace Corvane.Basework;

/// <summary>What the two resource events share: a context and the player's balances.</summary>
public abstract class ResourceEvent(string eventName) : AnalyticEvent(eventName)
{
    public string? context
    {
        get => EventData.GetString(nameof(context));
        set => EventData.SetString(nameof(context), value);
    }
    public IEnumerable<ResourceKeyValue>? balances
    {
        get => EventData.GetAmounts(nameof(balances));
        set => EventData.SetAmounts(nameof(balances), value);
    }
}
