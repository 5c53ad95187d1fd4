namespace Corvane.AdMediation;

/// <summary>How the player came to install the app.</summary>
public sealed record AttributionInfo(string? MmpName, string? AttrNetwork, string? AttrCampaign);
