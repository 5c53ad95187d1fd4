namespace Corvane.AdMediation;

/// <summary>What the check for an ad blocker found.</summary>
public sealed class AdBlockerInfo
{
    public string VERSION { get; } = "1.0";
    public string? ErrorCode { get; set; }
    public string[]? DNSHostAddresses { get; set; }
    public bool IsInternetAvailable { get; set; }
}
