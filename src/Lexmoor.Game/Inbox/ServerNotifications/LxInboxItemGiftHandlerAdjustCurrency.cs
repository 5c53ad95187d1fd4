using System.Globalization;

namespace LexmoorSolitaire;

/// <summary>Adds an amount of a currency.</summary>
public sealed class LxInboxItemGiftHandlerAdjustCurrency(LxApp app, VtLogger logger) : ILxInboxItemGiftHandler
{
    public const string KEY_CURRENCY = "currency";
    public const string KEY_AMOUNT = "amount";

    public string Name => LxInboxItem.GiftAdjustCurrency;

    /// <summary>Where the grant shows in the analytics.</summary>
    public string Context { get; set; } = "customerService";

    public void ApplyGift(LxInboxItem.LxInboxItemGift gift)
    {
        try
        {
            var currency = CurrencyId.Get(gift.GetText(KEY_CURRENCY)!);
            var amount = Convert.ToInt32(gift.Data[KEY_AMOUNT], CultureInfo.InvariantCulture);
            if (amount >= 0)
                app.PlayerData.Inventory.GetCurrencyController(currency).Add(amount, 0, Context);
        }
        catch (Exception e)
        {
            // Whatever the server sent, a bad gift is logged and skipped; it never stops the rest of the inbox.
            logger.LogErrorDetails(e.Message);
            logger.LogError($"Unable to apply gift of type {Name} due to bad data");
        }
    }
}
