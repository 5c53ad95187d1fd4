namespace LexmoorSolitaire;

/// <summary>The only place where the amount of a currency changes: clamped, saved, announced and reported.</summary>
public class LxConsumableItemSaveController(LxPlayerDataController persist, LxUserConsumableItemData data)
{
    private static readonly VtLogger Logger = new(nameof(LxConsumableItemSaveController));

    /// <summary>Raised with the new amount and the applied change, which is negative for a spend.</summary>
    public event Action<int, int>? OnChange;

    /// <summary>Raised when <see cref="VisualAmount"/> changes.</summary>
    public event Action? OnVisualChange;

    public CurrencyId Id => ConsumableItemData.Id;
    public int Current => ConsumableItemData.Current;
    public int LifetimeEarned => ConsumableItemData.Total;
    public long TimeTillNextFill => ConsumableItemData.TimeTillNextFill;

    /// <summary>The part of the amount that counters must not show yet; negative while a spent heart may come back.</summary>
    public int VisuallyPending { get; set; }

    public int VisualAmount => Current - VisuallyPending;

    protected LxUserConsumableItemData ConsumableItemData { get; } = data;

    public bool CanAfford(int amount) => Current >= amount;

    /// <summary>Grants an amount, of which <paramref name="pending"/> stays unshown until it is redeemed.</summary>
    public void Add(
        int delta,
        int pending,
        string context,
        IDictionary<string, object?>? metadata = null,
        string? sourceEventId = null
    )
    {
        var shownBefore = VisualAmount;
        var applied = Limit((long)Current + delta, delta) - Current;
        ConsumableItemData.Total = int.CreateSaturating((long)LifetimeEarned + applied);
        Apply(applied, pending);

        if (applied > 0)
            LxResourceAnalytics.Granted(this, applied, context, metadata, sourceEventId);
        else if (applied < 0)
            Logger.LogError($"CurrencySaveController.Add delta not positive. ({applied})");
        else
            OnCurrentAmountChanged(shownBefore);
    }

    /// <summary>Takes an amount without asking whether it is there: call <see cref="CanAfford"/> first.</summary>
    public void Spend(int delta, int pending, string context, IDictionary<string, object?>? metadata = null)
    {
        var applied = Current - Limit((long)Current - delta, delta);
        Apply(-applied, -pending);
        // A transaction's sinks must be below zero, so one that took nothing has no event to tell of it.
        if (applied > 0)
            LxResourceAnalytics.Spent(this, applied, context, metadata);
    }

    /// <summary>Lets the counters show more, as when flying coins arrive.</summary>
    public void RedeemPending(int redeemAmount)
    {
        if (redeemAmount > VisuallyPending)
        {
            Logger.LogError($"Trying to redeem more pending '{Id}' than were set;");
            return;
        }
        VisuallyPending -= redeemAmount;
        OnVisualChange?.Invoke();
    }

    /// <param name="previous">The amount that counters showed before the change.</param>
    protected virtual void OnCurrentAmountChanged(int previous) { }

    protected void QueueSave() => persist.QueueSave();

    private void Apply(int change, int pending)
    {
        VisuallyPending += pending;
        var previous = VisualAmount;
        ConsumableItemData.Current += change;
        OnCurrentAmountChanged(previous);
        QueueSave();
        OnChange?.Invoke(Current, change);
        if (pending != change)
            OnVisualChange?.Invoke();
    }

    private int Limit(long target, int requested)
    {
        var limited = (int)Math.Clamp(target, Id.Min, Id.Max);
        if (limited == target)
            return limited;
        var amounts = $"Was=({Current}). Added=({requested}) New=({limited}).";
        Logger.Warn(
            target < limited
                ? $"Currency '{Id}' has fallen below it's minimum allowed amount. {amounts} Min=({Id.Min})."
                : $"Currency '{Id}' has gone above it's maximum allowed amount. {amounts} Max=({Id.Max})."
        );
        return limited;
    }
}
