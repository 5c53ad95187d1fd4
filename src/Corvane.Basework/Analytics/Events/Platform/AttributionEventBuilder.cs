/*
 * Gathers what an attribution provider reports about an install into one event. Create starts the
 * chain with the provider's name, the one value it insists on, and the With methods add the
 * optional details through the inherited With, each handing back a builder so that calls can be
 * chained. Values go to the event as given, apart from the provider's raw response, which
 * ToJsonText first turns into JSON text or drops.
 */
using Motor;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Corvane.Basework;

/// <summary>Builds an <see cref="AttributionEvent"/>; a blank provider name throws.</summary>
public sealed class AttributionEventBuilder() : AnalyticEventBuilder<AttributionEvent, AttributionEventBuilder>(new())
{
    /// <summary>
    /// The name is checked inside the callback, before the assignment, so a rejected name is not
    /// stored on the event. The nameof argument tells Required which parameter to report.
    /// </summary>
    public static AttributionEventBuilder Create(string mmpName) =>
        new AttributionEventBuilder().With(e =>
            e.mmpName = Required(mmpName, "MMP name cannot be null or empty", nameof(mmpName))
        );

    public AttributionEventBuilder WithMmpSdkVersion(string? mmpSdkVersion) =>
        With(e => e.mmpSdkVersion = mmpSdkVersion);

    public AttributionEventBuilder WithMmpId(string? mmpId) => With(e => e.mmpId = mmpId);

    public AttributionEventBuilder WithAttrNetwork(string? attrNetwork) => With(e => e.attrNetwork = attrNetwork);

    public AttributionEventBuilder WithAttrCampaign(string? attrCampaign) => With(e => e.attrCampaign = attrCampaign);

    public AttributionEventBuilder WithAttrAdGroup(string? attrAdGroup) => With(e => e.attrAdGroup = attrAdGroup);

    public AttributionEventBuilder WithAttrCreative(string? attrCreative) => With(e => e.attrCreative = attrCreative);

    public AttributionEventBuilder WithAttrClickLabel(string? attrClickLabel) =>
        With(e => e.attrClickLabel = attrClickLabel);

    public AttributionEventBuilder WithAttrCostCurrency(string? attrCostCurrency) =>
        With(e => e.attrCostCurrency = attrCostCurrency);

    public AttributionEventBuilder WithAttrCostType(string? attrCostType) => With(e => e.attrCostType = attrCostType);

    public AttributionEventBuilder WithAttrTrackerName(string? attrTrackerName) =>
        With(e => e.attrTrackerName = attrTrackerName);

    public AttributionEventBuilder WithAttrTrackerToken(string? attrTrackerToken) =>
        With(e => e.attrTrackerToken = attrTrackerToken);

    public AttributionEventBuilder WithAttrFbInstallReferrer(string? attrFbInstallReferrer) =>
        With(e => e.attrFbInstallReferrer = attrFbInstallReferrer);

    /// <summary>
    /// The amount carries no currency of its own; WithAttrCostCurrency sets that separately, and
    /// neither call checks for the other.
    /// </summary>
    public AttributionEventBuilder WithAttrCostAmount(double? attrCostAmount) =>
        With(e => e.attrCostAmount = attrCostAmount);

    public AttributionEventBuilder WithAttrInstallTimestamp(DateTime? attrInstallTimestamp) =>
        With(e => e.attrInstallTimestamp = attrInstallTimestamp);

    /// <summary>Takes JSON text or an object to serialise; anything invalid is logged and left out.</summary>
    public AttributionEventBuilder WithAttrApiResponse(object? response) =>
        With(e => e.attrApiResponse = ToJsonText(response));

    /// <summary>
    /// Yields a bare event with only the provider's name and one that goes through every With
    /// method. The response is passed as an anonymous object, so the serialising branch of
    /// ToJsonText runs; default settings give {"debugpanel":"jsonresponse","value":123}.
    /// </summary>
    [AnalyticsTestEventCreator(4)]
    public static Task<AnalyticEvent[]> CreateAttributionEventTestEvents(int startEventNumber) =>
        TestEvents(
            startEventNumber,
            Create("debugpanel"),
            Create("debugpanel")
                .WithMmpSdkVersion("debugpanel-mmpsdkversion")
                .WithAttrNetwork("debugpanel-network")
                .WithAttrCampaign("debugpanel-campaign")
                .WithMmpId("debugpanel-mmpid")
                .WithAttrAdGroup("debugpanel-adgroup")
                .WithAttrCreative("debugpanel-creative")
                .WithAttrClickLabel("debugpanel-clicklabel")
                .WithAttrTrackerName("debugpanel-trackername")
                .WithAttrTrackerToken("debugpanel-trackertoken")
                .WithAttrFbInstallReferrer("debugpanel-fbinstallreferrer")
                .WithAttrCostAmount(99.99)
                .WithAttrCostCurrency("EUR")
                .WithAttrCostType("CPA")
                .WithAttrInstallTimestamp(Time.UtcNow)
                .WithAttrApiResponse(new { debugpanel = "jsonresponse", value = 123 })
        );

    /// <summary>
    /// Null gives null without a log entry, a string is checked, and any other object is
    /// serialised. For example, {"a":1} as a string comes back unchanged, while an empty string or
    /// abc fails to parse and ends as null.
    /// </summary>
    private static string? ToJsonText(object? response)
    {
        try
        {
            // Null and non-string objects both enter here. Null is split off because serialising
            // it would yield the text "null" instead of no value.
            if (response is not string json)
                return response is null ? null : JsonConvert.SerializeObject(response);
            // Parsed only for the exception that bad text raises; the tree is discarded and the
            // caller's text returned, which keeps its spacing and number formats.
            JToken.Parse(json);
            return json;
        }
        catch (Exception error)
        {
            // The variable json is out of scope here, so the type is tested again to tell a parse
            // failure from a serialising one.
            var problem =
                response is string ? "Invalid JSON string provided to" : "Failed to serialize object to JSON string in";
            CoreLog.LogError($"{problem} WithAttrApiResponse: {error.Message}");
            return null;
        }
    }
}
