namespace LexmoorSolitaire;

/// <summary>What the shop is opened for.</summary>
public enum LxShopDisplayType
{
    Default,
    OutOfCoins,
}
