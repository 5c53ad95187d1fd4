namespace LexmoorSolitaire;

/// <summary>A currency that grows back by itself, one unit a period, also while the game is closed.</summary>
public sealed class LxRefillableConsumableItemSaveController(
    LxPlayerDataController persist,
    LxUserConsumableItemData data,
    int maxAmount,
    int secsPerRefill
) : LxConsumableItemSaveController(persist, data)
{
    /// <summary>Negative while a refill is overdue.</summary>
    public long SecondsTillFull =>
        Current >= maxAmount
            ? 0
            : TimeTillNextFill + (long)(maxAmount - Current - 1) * secsPerRefill - Utilities.EpochInSecondsLocal();

    public void Update()
    {
        if (Current >= maxAmount)
            return;
        var (now, next) = (Utilities.EpochInSecondsLocal(), TimeTillNextFill);

        // A clock that was set back, or a change of time zone, must not stretch the wait beyond one period.
        if (next > now + secsPerRefill)
            ConsumableItemData.TimeTillNextFill = now + secsPerRefill;
        if (now < next)
            return;

        // This may leave the last due unit to the next frame.
        var units = (int)MathUtil.Clamp((now - next) / secsPerRefill, 1, maxAmount - Current);
        Add(units, 0, Id.Value.ToLowerInvariant() + "RechargeTimer");
        ConsumableItemData.TimeTillNextFill = next + (long)units * secsPerRefill;
        QueueSave();
    }

    protected override void OnCurrentAmountChanged(int previous)
    {
        if (previous >= maxAmount && Current < maxAmount)
            ConsumableItemData.TimeTillNextFill = Utilities.EpochInSecondsLocal() + secsPerRefill;
    }
}
