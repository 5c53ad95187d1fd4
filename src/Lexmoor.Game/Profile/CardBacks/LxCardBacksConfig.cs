namespace LexmoorSolitaire;

/// <summary>The card backs that a player can own, and the seasonal ones on offer for a time.</summary>
[Synchronized]
public sealed class LxCardBacksConfig : VtConfig, ILxConfigDocument
{
    public static VtConfigFileRef FileRef => LxRemoteConfigService.Document<LxCardBacksConfig>("card_backs");

    /// <summary>In order of priority.</summary>
    [Synchronized]
    public List<LxCardBackData> CardBacksOfferData = [];

    /// <summary>At 0 or less a timed unlock costs a video instead.</summary>
    [Synchronized]
    public int PurchaseCostCoins;

    [Synchronized]
    public int UnlockDurationHours;

    [Synchronized]
    public string DefaultCardBack = "";

    [Synchronized]
    public Dictionary<string, LxCardBackConfig> CardBacks = [];

    public LxCardBackConfig? GetCardBackOrDefault(CardBackId cardBackId) =>
        CardBacks.GetValueOrDefault(cardBackId.ToString()) ?? CardBacks.GetValueOrDefault(DefaultCardBack);

    /// <summary>The days on which a seasonal card back is on offer.</summary>
    [Synchronized]
    public sealed class LxCardBackData : VtConfig
    {
        [Synchronized]
        public LxCardBackType CardBackType;

        [Synchronized]
        public DateTime StartDate;

        [Synchronized]
        public DateTime EndDate;
    }
}
