namespace LexmoorSolitaire;

/// <summary>A card back that can be unlocked for a time; the default also stands for none.</summary>
public enum LxCardBackType
{
    Default = 0,
    Mastery = 1,
    Snowman = 3,
    Holly = 4,
    Snowflake = 5,
    Tree = 6,
    Candycane = 7,
    Ornament = 8,
    HotCoca = 9,
    IceSkate = 10,
}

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

/// <summary>One card back of the catalogue.</summary>
[Synchronized]
public sealed class LxCardBackConfig : VtConfig, ILxCollectionItemConfig
{
    /// <summary>The sprite's name, which must equal the card back's id.</summary>
    [Synchronized]
    public string Icon = "";

    [Synchronized]
    public VtAddressableRef<Sprite>? IconRef;

    public string? Rarity => "Common";
    public string? PrestigeTier => null;
}
