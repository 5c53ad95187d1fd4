/*
 * Names the source of an ad's earnings; the other details stay null until the caller sets them.
 */
namespace Lexmoor.Services;

/// <summary>What one shown ad earned.</summary>
public sealed record AttributionAdRevenue(string Source)
{
    public double? Revenue { get; set; }
    public string? Currency { get; set; }
    public string? Network { get; set; }
    public string? Unit { get; set; }
    public string? Placement { get; set; }
}
