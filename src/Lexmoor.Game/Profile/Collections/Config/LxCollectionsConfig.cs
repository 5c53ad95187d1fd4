/*
 * Gathers into one remote document, fetched under the name that FileRef gives, the collections
 * themselves and the tables and box settings used to hand out their items.
 */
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

    /// <summary>
    /// Carries only an item count: unlike the two boxes above, it has no token price and no
    /// weighted numbers of pieces.
    /// </summary>
    [Synchronized]
    public LxCollectionFtueGiftBoxConfig FtueGiftBox = new();

    [Synchronized]
    public LxCollectionLuckSystemConfig LuckSystem = new();
}
