/*
 * Holds one granted reward, with a null label turned into an empty one so that readers need no
 * null check.
 */
namespace Corvane.AdMediation;

/// <summary>The reward that the SDK granted.</summary>
public sealed class AdRewardDetails(string? label, int amount, bool isValid)
{
    public string Label { get; } = label ?? "";
    public int Amount { get; } = amount;
    public bool IsValid { get; } = isValid;

    public override string ToString() => $"[Reward Label: {Label}, Amount: {Amount}, IsValid: {IsValid}]";
}
