namespace LexmoorSolitaire;

/// <summary>Gives the text that stands on a bundle's buy button and in its purchase history.</summary>
public interface ILxProductPrices
{
    /// <summary>Null for a bundle that has no price.</summary>
    string? GetPriceText(string bundleId);
}
