/*
 * Holds the uses one purchase gives and its coin cost, read from the "card_saver" document; zero
 * uses means no limit.
 */
namespace LexmoorSolitaire;

/// <summary>The price of the card saver.</summary>
[Synchronized]
public sealed class LxCardSaverConfig : VtConfig, ILxConfigDocument
{
    public static VtConfigFileRef FileRef => LxRemoteConfigService.Document<LxCardSaverConfig>("card_saver");

    [Synchronized]
    public int UsesPerPurchase;

    [Synchronized]
    public int CoinCost;
}
