namespace LexmoorSolitaire;

/// <summary>Gives a portrait that the player does not own yet.</summary>
public sealed class LxInboxItemGiftHandlerGrantPortrait(LxApp app, VtLogger logger) : ILxInboxItemGiftHandler
{
    public const string KEY_PORTRAIT_ID = "portraitId";

    public string Name => "GRANT_PORTRAIT";

    public void ApplyGift(LxInboxItem.LxInboxItemGift gift)
    {
        try
        {
            // An id that is not text is no id; the portraits refuse an empty one and say so.
            var portrait = new PortraitId(gift.GetText(KEY_PORTRAIT_ID));
            var portraits = app.PlayerData.PortraitsDataController;
            if (!portraits.IsPortraitCollected(portrait))
                portraits.AddPortrait(portrait);
        }
        catch (Exception e)
        {
            logger.LogErrorDetails(e.Message);
            logger.LogError($"Unable to apply gift of type {Name} due to bad data");
        }
    }
}
