/*
 * Assembles ad-health events step by step and checks them before they go out. A static Create
 * method asks the state provider for the instance id and the mediation version, so creating a
 * builder also moves the ad unit's flow forward, and builders must be created in the order of the
 * ad's steps. The With methods then fill the event, while ad info and error info stay plain
 * objects until Build turns them into JSON. BuildAsync does that last part in the background.
 */
using Corvane.Basework;
using Motor;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Corvane.AdMediation;

/// <summary>Builds an <see cref="AdHealthEvent"/>, leaving out with a logged error whatever is malformed.</summary>
public sealed class AdHealthEventBuilder() : AnalyticEventBuilder<AdHealthEvent, AdHealthEventBuilder>(new())
{
    /// <summary>
    /// Kept as an object until Build serializes it, so a change made to it before then shows up in
    /// the event.
    /// </summary>
    private object? _adInfo;
    private object? _errorInfo;

    /// <summary>
    /// Used by the Create methods that take no provider. The version lives on the provider, so a
    /// replacement must bring its own.
    /// </summary>
    public static IAdHealthStateProvider StateProvider { get; set; } = new DefaultAdHealthStateProvider();

    public static string MediationVersion
    {
        set => StateProvider.MediationVersion = value;
    }

    public static AdHealthEventBuilder Create(AdFormats format, AdActions action, string? unit = null) =>
        Create(format, action, unit, StateProvider);

    /// <summary>
    /// A null provider yields a null version, and Build then refuses the event.
    /// </summary>
    public static AdHealthEventBuilder Create(
        AdFormats format,
        AdActions action,
        string? unit,
        IAdHealthStateProvider? provider
    ) => Create(format, action, unit, provider?.GetInstanceId(format, action, unit), provider?.MediationVersion);

    public static AdHealthEventBuilder Create_LoadRequest(AdFormats format, string unit, int retryCount) =>
        Create(format, AdActions.LoadRequest, unit).WithRetryCount(retryCount);

    public static AdHealthEventBuilder Create_Loaded(
        AdFormats format,
        string unit,
        string? network,
        object? adInfo,
        double revenue,
        string? creativeId,
        int retryCount
    ) => Create(format, AdActions.Loaded, unit).WithAd(network, adInfo, revenue, creativeId).WithRetryCount(retryCount);

    public static AdHealthEventBuilder Create_ShowRequest(
        AdFormats format,
        string unit,
        string? network,
        string? placement,
        object? adInfo,
        double revenue,
        string? creativeId,
        int retryCount
    ) =>
        Create(format, AdActions.ShowRequest, unit)
            .WithAd(network, adInfo, revenue, creativeId)
            .WithPlacement(placement)
            .WithRetryCount(retryCount);

    public static AdHealthEventBuilder Create_FrequencyLimited(
        AdFormats format,
        string? placement,
        EvaluationResult result,
        AdDetails? adDetails
    ) => CreateForFrequency(format, AdActions.FrequencyLimited, placement, result, adDetails);

    public static AdHealthEventBuilder Create_FrequencyMismatch(
        AdFormats format,
        string? placement,
        EvaluationResult result,
        AdDetails? adDetails
    ) => CreateForFrequency(format, AdActions.FrequencyMismatch, placement, result, adDetails);

    [AnalyticsTestEventCreator]
    public static Task<AnalyticEvent[]> CreateAdHealthTestEvents(int startEventNumber)
    {
        var shared = StateProvider;
        // The samples get a provider of their own, so their made-up units leave no flows in the
        // shared one, and its version lets them pass Build's check.
        StateProvider = new DefaultAdHealthStateProvider { MediationVersion = "test" };
        AdHealthEventBuilder[] samples =
        [
            Create_LoadRequest(AdFormats.Banner, "test_banner_unit", 0),
            Create_Loaded(AdFormats.Interstitial, "test_interstitial_unit", "test_network", null, 0, null, 0),
            Create_ShowRequest(
                AdFormats.Rewarded,
                "test_rewarded_unit",
                "test_network",
                "test_placement",
                null,
                0,
                null,
                0
            ),
        ];
        // The samples took their ids and version when they were created, so the shared provider
        // can return before they are built.
        StateProvider = shared;
        return TestEvents(startEventNumber, samples);
    }

    public AdHealthEventBuilder WithInstanceId(string instanceId) => With(e => e.instanceId = instanceId);

    public AdHealthEventBuilder WithRetryCount(int retryCount) => With(e => e.retryCount = retryCount);

    public AdHealthEventBuilder WithAdNetwork(string? network) => With(e => e.adNetwork = network);

    public AdHealthEventBuilder WithAdRevenue(double revenue) => With(e => e.adRevenue = revenue);

    public AdHealthEventBuilder WithCreativeId(string? creativeId) => With(e => e.creativeId = creativeId);

    public AdHealthEventBuilder WithAdReviewId(string? reviewId) => With(e => e.reviewId = reviewId);

    public AdHealthEventBuilder WithPlacement(string? placement) =>
        With(e => e.placement = string.IsNullOrWhiteSpace(placement) ? null : placement);

    public AdHealthEventBuilder WithAdInfo(object? adInfo) => With(_ => _adInfo = adInfo);

    public AdHealthEventBuilder WithErrorInfo(object? errorInfo) => With(_ => _errorInfo = errorInfo);

    /// <summary>Sets the network, the revenue, the creative and the ad info together.</summary>
    public AdHealthEventBuilder WithAd(AdDetails ad) => WithAd(ad.NetworkName, ad, ad.Revenue, ad.CreativeIdentifier);

    /// <summary>The context must be a JSON object, and can be set once.</summary>
    public AdHealthEventBuilder WithContext(string? json)
    {
        // Null logs nothing, so callers can pass an optional context straight through.
        if (json is null)
            return this;
        // Frequency events already carry their evaluation result here, so a context added to one
        // of them is dropped with a warning.
        if (Instance.context is { } context)
            CoreLog.LogWarning($"context is already set to {context}, this can not be modified");
        else if (IsJsonObject(json))
            Instance.context = json;
        else
            CoreLog.LogError("context is not a valid JSON object: " + json);
        return this;
    }

    /// <summary>Null when the format, the action or the mediation version is missing.</summary>
    public new AdHealthEvent? Build()
    {
        (string Key, string? Value)[] required =
        [
            ("format", Instance.format),
            ("action", Instance.action),
            ("mediationVersion", Instance.mediationVersion),
        ];
        // With all fields present, FirstOrDefault returns the default pair, whose Key is null, and
        // the pattern fails. With format and action set but no version, missing is
        // "mediationVersion". Only the first gap is logged.
        if (required.FirstOrDefault(field => string.IsNullOrWhiteSpace(field.Value)).Key is { } missing)
        {
            CoreLog.LogError($"Invalid param: '{missing}' is null or whitespace");
            return null;
        }
        // A value that is not a JSON object becomes null here, and the event is still returned
        // without it.
        Instance.adInfo = Serialize(_adInfo, "adInfo");
        Instance.errorInfo = Serialize(_errorInfo, "errorInfo");
        return Instance;
    }

    /// <summary>
    /// Create has already fixed the instance id and the version, so only the checks and the
    /// serialization run in the background.
    /// </summary>
    public Task<AdHealthEvent?> BuildAsync() => Background.Run(Build);

    /// <summary>
    /// The other Create overloads end here. Enum values are stored as camel-cased names, so
    /// renaming a member changes what is sent.
    /// </summary>
    private static AdHealthEventBuilder Create(
        AdFormats format,
        AdActions action,
        string? unit,
        string? instanceId,
        string? mediationVersion
    ) =>
        new AdHealthEventBuilder().With(e =>
            (e.format, e.action, e.unit, e.instanceId, e.mediationVersion) = (
                format.ToCamelCase(),
                action.ToCamelCase(),
                unit,
                instanceId,
                mediationVersion
            )
        );

    /// <summary>
    /// Without ad details there is no unit, and the default provider then returns an empty instance
    /// id and records nothing.
    /// </summary>
    private static AdHealthEventBuilder CreateForFrequency(
        AdFormats format,
        AdActions action,
        string? placement,
        EvaluationResult result,
        AdDetails? adDetails
    ) =>
        Create(format, action, adDetails?.AdUnitIdentifier)
            .WithPlacement(placement)
            .WithAdInfo(adDetails)
            .WithContext(JsonConvert.SerializeObject(result));

    private AdHealthEventBuilder WithAd(string? network, object? adInfo, double revenue, string? creativeId) =>
        WithAdNetwork(network).WithAdRevenue(revenue).WithCreativeId(creativeId).WithAdInfo(adInfo);

    /// <summary>
    /// Arrays and bare values parse but are no JObject: "[1]" and "5" give false, "{}" gives true.
    /// </summary>
    private static bool IsJsonObject(string json)
    {
        try
        {
            return JToken.Parse(json) is JObject;
        }
        catch (JsonReaderException)
        {
            return false;
        }
    }

    private static string? Serialize(object? value, string key)
    {
        if (value is null)
            return null;
        if (BWHelpers.ConvertsToJsonObject(value, logWarnings: true))
            return SerializationUtil.TrySerializeAsObject(value, $"Failed to serialize {key}: ");
        CoreLog.LogError($"Invalid param: '{key}' is not a valid json object ({value.GetType().Name})");
        return null;
    }
}
