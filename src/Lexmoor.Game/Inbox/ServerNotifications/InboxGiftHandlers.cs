/*
 * Applies gifts to the player's save, with one handler for each kind of gift. A handler reads its
 * parameters from the gift's data inside a try block and only then changes the inventory or the
 * portraits, so parameters that do not read are logged before anything is granted.
 */
using System.Globalization;

namespace LexmoorSolitaire;

/// <summary>Turns one kind of gift into a change of the save.</summary>
public interface ILxInboxItemGiftHandler
{
    /// <summary>
    /// Gifts find their handler by this text, so it must equal the name the server sends; when two
    /// handlers share one, the last registered wins.
    /// </summary>
    string Name { get; }

    /// <summary>Never throws: a gift with bad parameters is logged and skipped.</summary>
    void ApplyGift(LxInboxItem.LxInboxItemGift gift);
}

/// <summary>Adds an amount of a currency.</summary>
public sealed class LxInboxItemGiftHandlerAdjustCurrency(VtLogger logger) : ILxInboxItemGiftHandler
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
            // A missing key throws here and is caught below. Numbers and numeric text both
            // convert: "25" gives 25, 2.5 rounds to the even 2, a null value gives 0, and
            // 3000000000 overflows and is caught too.
            var amount = Convert.ToInt32(gift.Data[KEY_AMOUNT], CultureInfo.InvariantCulture);
            // A negative amount is dropped without a log line, so a gift cannot take currency
            // away; 0 still reaches Add.
            if (amount >= 0)
                LxApp.Instance.PlayerData.Inventory.GetCurrencyController(currency).Add(amount, 0, Context);
        }
        catch (Exception e)
            when (e
                    is ArgumentException
                        or KeyNotFoundException
                        or FormatException
                        or InvalidCastException
                        or OverflowException
            )
        {
            logger.LogErrorDetails(e.Message);
            logger.LogError($"Unable to apply gift of type {Name} due to bad data");
        }
    }
}

/// <summary>Gives a portrait that the player does not own yet.</summary>
public sealed class LxInboxItemGiftHandlerGrantPortrait(VtLogger logger) : ILxInboxItemGiftHandler
{
    public const string KEY_PORTRAIT_ID = "portraitId";

    public string Name => "GRANT_PORTRAIT";

    public void ApplyGift(LxInboxItem.LxInboxItemGift gift)
    {
        try
        {
            // A missing or non-text id becomes a FormatException, which the catch below logs
            // before the portraits are touched.
            var portrait = new PortraitId(
                gift.GetText(KEY_PORTRAIT_ID) ?? throw new FormatException("No portrait id.")
            );
            var portraits = LxApp.Instance.PlayerData.PortraitsDataController;
            if (!portraits.IsPortraitCollected(portrait))
                portraits.AddPortrait(portrait);
        }
        catch (Exception e) when (e is ArgumentException or FormatException)
        {
            logger.LogErrorDetails(e.Message);
            logger.LogError($"Unable to apply gift of type {Name} due to bad data");
        }
    }
}
