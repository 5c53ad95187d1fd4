namespace Lexmoor.Services;

/// <summary>What brought the player to the game.</summary>
public sealed record AttributionRecord
{
    public string? TrackerToken { get; init; }
    public string? TrackerName { get; init; }
    public string? Network { get; init; }
    public string? Campaign { get; init; }
    public string? AdGroup { get; init; }
    public string? Creative { get; init; }
    public string? ClickLabel { get; init; }
    public string? CostType { get; init; }
    public double? CostAmount { get; init; }
    public string? CostCurrency { get; init; }
    public string? SocialInstallReferrer { get; init; }

    /// <summary>The service's whole answer; "installed_at" holds the install time.</summary>
    public IReadOnlyDictionary<string, object?>? RawResponse { get; init; }
}
