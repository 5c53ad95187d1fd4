using Newtonsoft.Json;

namespace LexmoorSolitaire;

/// <summary>Gives the text that stands on a bundle's buy button and in its purchase history.</summary>
public interface ILxProductPrices
{
    /// <summary>Null for a bundle that has no price.</summary>
    string? GetPriceText(string bundleId);
}

/// <summary>The price texts of the resource "prices", a map from bundle id to text.</summary>
public sealed class LxShippedPrices : ILxProductPrices
{
    private readonly Lazy<Dictionary<string, string>> _texts = new(() =>
        JsonConvert.DeserializeObject<Dictionary<string, string>>(Resources.LoadText("prices") ?? "") ?? []
    );

    public string? GetPriceText(string bundleId) => _texts.Value.GetValueOrDefault(bundleId);
}
