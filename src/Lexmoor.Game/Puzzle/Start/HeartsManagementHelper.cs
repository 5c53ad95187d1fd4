namespace LexmoorSolitaire;

/// <summary>Spends and refunds the heart that an attempt costs, which is shown as still there until it is lost.</summary>
public sealed class HeartsManagementHelper(LxApp app)
{
    private LxConsumableItemSaveController Hearts => app.PlayerData.Inventory.Hearts;

    /// <param name="context">Why the heart is spent, for analytics.</param>
    public void SpendStartingHeartsAndAddVisualToken(string context = "levelStart")
    {
        Hearts.Spend(1, pending: 0, context);
        Hearts.Add(0, pending: -1, $"{context}Refundable");
    }

    public void ReturnStartingHeartsAndReturnToken() => Hearts.Add(1, pending: 1, "levelStartRefundableReturned");

    /// <summary>The heart is lost for good, and only now does the counter show it.</summary>
    public void RemoveVisualToken() => Hearts.Add(0, pending: 1, "levelStartRefundableForfeited");
}
