namespace Lexmoor.Services;

/// <summary>The currencies that are always paid, each with the range its amount is drawn from.</summary>
public sealed record GuaranteedRewards(Dictionary<string, CurrencyReward>? Currencies);
