using Newtonsoft.Json;

namespace LexmoorSolitaire;

/// <summary>The price texts of the resource "prices", a map from bundle id to text.</summary>
public sealed class LxShippedPrices : ILxProductPrices
{
    private readonly Lazy<Dictionary<string, string>> _texts = new(() =>
        JsonConvert.DeserializeObject<Dictionary<string, string>>(Resources.LoadText("prices") ?? "") ?? []
    );

    public string? GetPriceText(string bundleId) => _texts.Value.GetValueOrDefault(bundleId);
}
