using Motor;

namespace Lexmoor.Services;

/// <summary>The settings of one banner, which may be made before it is created.</summary>
public sealed class AdBanner
{
    public BannerPosition Position { get; set; }
    public string Placement { get; set; } = "";
    public string? CustomData { get; set; }
    public Color Background { get; set; }
    public bool IsShowing { get; internal set; }
}
