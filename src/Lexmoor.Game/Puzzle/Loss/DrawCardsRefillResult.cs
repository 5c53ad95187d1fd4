namespace LexmoorSolitaire;

/// <summary>Whether, and how, the player paid for more draw cards.</summary>
public enum DrawCardsRefillResult
{
    NotRefilled,
    RefilledCoins,
    RefilledRv,
}
