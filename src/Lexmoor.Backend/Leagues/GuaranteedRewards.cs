using System.Text.Json;
using System.Text.Json.Nodes;

namespace Lexmoor.Backend;

/// <summary>The currencies that are always paid, each with the range its amount is drawn from.</summary>
internal sealed record GuaranteedRewards(Dictionary<string, CurrencyReward> Currencies);
