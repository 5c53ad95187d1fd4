namespace Corvane.AdMediation;

/// <summary>Settings for builds that are not for players.</summary>
public sealed record DebugConfig(DebugConfig.DebugAmazonAPS? AmazonAPS)
{
    /// <summary>The header-bidding SDK's debug switches.</summary>
    public sealed record DebugAmazonAPS(bool EnableLogging, bool EnableTesting);
}
