namespace LexmoorSolitaire;

/// <summary>How fast the piggy bank fills, and how full it must be to be opened.</summary>
[Synchronized]
public sealed class LxPiggyBankConfig : VtConfig, ILxConfigDocument
{
    public static VtConfigFileRef FileRef => LxRemoteConfigService.Document<LxPiggyBankConfig>("piggy_bank");

    [Synchronized]
    public int PurchaseMinimumCoins;

    [Synchronized]
    public int MaximumCoins;

    [Synchronized]
    public int CoinsPerLevel;
}
