namespace LexmoorSolitaire;

/// <summary>The collections, and the odds with which gift boxes fill them.</summary>
[Synchronized]
public sealed class LxCollectionsConfig : VtConfig, ILxConfigDocument
{
    public static VtConfigFileRef FileRef => LxRemoteConfigService.Document<LxCollectionsConfig>("collections");

    /// <summary>The duplicate pieces that make one duplicates box.</summary>
    [Synchronized]
    public int DuplicatesRequired;

    [Synchronized]
    public Dictionary<string, LxCollectionConfig> Collections = [];

    [Synchronized]
    public Dictionary<string, LxCollectionItemRarity> Rarities = [];

    [Synchronized]
    public Dictionary<string, LxCollectionItemPrestigeTier> PrestigeTiers = [];

    [Synchronized]
    public LxSpecialEventCardsConfig SpecialEventCards = new();

    [Synchronized]
    public LxCollectionGiftBoxConfig BaseTierGiftBox = new();

    [Synchronized]
    public LxCollectionGiftBoxConfig PrestigeGiftBox = new();

    [Synchronized]
    public LxCollectionFtueGiftBoxConfig FtueGiftBox = new();

    [Synchronized]
    public LxCollectionLuckSystemConfig LuckSystem = new();
}

/// <summary>One collection.</summary>
[Synchronized]
public sealed class LxCollectionConfig : VtConfig
{
    [Synchronized]
    public bool IsEncounteredByDefault;

    [Synchronized]
    public int Theme;

    [Synchronized]
    public VtAddressableRef<object> ThemeBlueprint = new();

    [Synchronized]
    public string CollectionName = "";

    [Synchronized]
    public CollectionType CollectionType;

    [Synchronized]
    public LxCollectionSetConfig CollectionSet = new();
}

/// <summary>The items of a collection, by portrait or card-back id.</summary>
[Synchronized]
public sealed class LxCollectionSetConfig : VtConfig
{
    /// <summary>The regular items, in display order.</summary>
    [Synchronized]
    public string[] CollectionItems = [];

    /// <summary>Only prestige boxes give these.</summary>
    [Synchronized]
    public string[] PrestigeCollectionItems = [];

    /// <summary>No box gives these; they come from other features.</summary>
    [Synchronized]
    public string[] PremiumCollectionItems = [];

    /// <summary>The prize for owning every regular item.</summary>
    [Synchronized]
    public string? SetCompleteItem;
}

/// <summary>How many pieces make an item of one rarity, and how likely a box is to give one.</summary>
[Synchronized]
public sealed class LxCollectionItemRarity : VtConfig
{
    [Synchronized]
    public int CollectionItemsRequired;

    /// <summary>Indexed by the pieces that the player has.</summary>
    [Synchronized]
    public int[] DropWeights = [];

    [Synchronized]
    public int DropWeightFromDuplicatesBox;

    public int GetDropWeightByItemsCount(int itemCount) =>
        DropWeights.Length == 0 ? 0 : DropWeights.AtClamped(itemCount);
}

/// <summary>How many pieces make a prestige item of one tier, and how likely a box is to give one.</summary>
[Synchronized]
public sealed class LxCollectionItemPrestigeTier : VtConfig
{
    [Synchronized]
    public int DropWeight;

    [Synchronized]
    public int CollectionItemsRequired;
}
