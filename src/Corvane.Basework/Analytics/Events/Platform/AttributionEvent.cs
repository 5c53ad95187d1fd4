/*
 * Holds two groups of nullable entries in EventData: the mmp properties describe the provider, and
 * the attr properties describe the install. What is known differs between installs, so this class
 * demands none of them and seeds none. The setters do not check values against each other, which
 * leaves a consistent set to the caller. All entries are text except the cost amount and the
 * install time.
 */
namespace Corvane.Basework;

/// <summary>What the attribution provider knows about how this install came about.</summary>
public sealed class AttributionEvent() : AnalyticEvent(EventName)
{
    /// <summary>
    /// Differs from the class name, so code that picks out this event by name should use the
    /// constant.
    /// </summary>
    public const string EventName = "clientAttribution";

    public string? mmpName
    {
        get => EventData.GetString(nameof(mmpName));
        set => EventData.SetString(nameof(mmpName), value);
    }
    public string? mmpSdkVersion
    {
        get => EventData.GetString(nameof(mmpSdkVersion));
        set => EventData.SetString(nameof(mmpSdkVersion), value);
    }
    public string? mmpId
    {
        get => EventData.GetString(nameof(mmpId));
        set => EventData.SetString(nameof(mmpId), value);
    }
    public string? attrNetwork
    {
        get => EventData.GetString(nameof(attrNetwork));
        set => EventData.SetString(nameof(attrNetwork), value);
    }
    public string? attrCampaign
    {
        get => EventData.GetString(nameof(attrCampaign));
        set => EventData.SetString(nameof(attrCampaign), value);
    }
    public string? attrAdGroup
    {
        get => EventData.GetString(nameof(attrAdGroup));
        set => EventData.SetString(nameof(attrAdGroup), value);
    }
    public string? attrCreative
    {
        get => EventData.GetString(nameof(attrCreative));
        set => EventData.SetString(nameof(attrCreative), value);
    }
    public string? attrClickLabel
    {
        get => EventData.GetString(nameof(attrClickLabel));
        set => EventData.SetString(nameof(attrClickLabel), value);
    }
    /// <summary>
    /// Gives attrCostAmount its unit, so set the two together; an amount without a currency cannot
    /// be compared or summed.
    /// </summary>
    public string? attrCostCurrency
    {
        get => EventData.GetString(nameof(attrCostCurrency));
        set => EventData.SetString(nameof(attrCostCurrency), value);
    }
    public string? attrCostType
    {
        get => EventData.GetString(nameof(attrCostType));
        set => EventData.SetString(nameof(attrCostType), value);
    }
    public string? attrTrackerName
    {
        get => EventData.GetString(nameof(attrTrackerName));
        set => EventData.SetString(nameof(attrTrackerName), value);
    }
    public string? attrTrackerToken
    {
        get => EventData.GetString(nameof(attrTrackerToken));
        set => EventData.SetString(nameof(attrTrackerToken), value);
    }
    public string? attrFbInstallReferrer
    {
        get => EventData.GetString(nameof(attrFbInstallReferrer));
        set => EventData.SetString(nameof(attrFbInstallReferrer), value);
    }
    /// <summary>
    /// Kept as one text; this class does not parse it or use it to fill the other properties.
    /// </summary>
    public string? attrApiResponse
    {
        get => EventData.GetString(nameof(attrApiResponse));
        set => EventData.SetString(nameof(attrApiResponse), value);
    }
    /// <summary>
    /// Nullable, so an unknown cost can be told from a cost of 0.0.
    /// </summary>
    public double? attrCostAmount
    {
        get => EventData.GetDouble(nameof(attrCostAmount));
        set => EventData.SetDouble(nameof(attrCostAmount), value);
    }
    /// <summary>
    /// The value is passed on with its Kind unchecked, so the caller must know whether it hands
    /// over local time or UTC.
    /// </summary>
    public DateTime? attrInstallTimestamp
    {
        get => EventData.GetDateTime(nameof(attrInstallTimestamp));
        set => EventData.SetDateTime(nameof(attrInstallTimestamp), value);
    }
}
