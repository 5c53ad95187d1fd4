namespace LexmoorSolitaire;

/// <summary>The kind of panel that shows a bundle in the shop.</summary>
public enum LxShopProductBlueprint
{
    Special,
    LimitedTimeOffer,
    Bundle,
    Coins,
    AdBundle,
    AdsFreeTimer,
    PiggyBank,
}
