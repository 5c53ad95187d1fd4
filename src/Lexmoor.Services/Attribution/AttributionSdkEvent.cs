namespace Lexmoor.Services;

/// <summary>A moment of play, named by a token that the attribution service issued.</summary>
public sealed record AttributionSdkEvent(string? Token)
{
    public Dictionary<string, string> CallbackParameters { get; } = [];
}

/// <summary>What one shown ad earned.</summary>
public sealed record AttributionAdRevenue(string Source)
{
    public double? Revenue { get; set; }
    public string? Currency { get; set; }
    public string? Network { get; set; }
    public string? Unit { get; set; }
    public string? Placement { get; set; }
}
