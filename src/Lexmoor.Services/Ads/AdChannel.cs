/*
 * Holds the loading, parameters and callbacks that banner and full-screen ads have in common. Load
 * waits a short unscaled delay, then either raises LoadFailed or stores a new ad in ReadyAds and
 * raises Loaded. Derived channels take their ads from ReadyAds and call ReportImpression when one
 * is shown.
 */
using Motor;

namespace Lexmoor.Services;

/// <summary>The ad units of one format, and the callbacks that they share; each callback names its unit first.</summary>
public abstract class AdChannel(AdNetworkSdk sdk, string format)
{
    private const double LoadSeconds = 0.1;

    /// <summary>
    /// Keyed by unit and name together, so two units can hold different values under the same name.
    /// </summary>
    private readonly Dictionary<(string AdUnitId, string Key), object?> _parameters = [];
    private int _creatives;

    public event Action<string, AdNetworkAd>? Loaded;
    public event Action<string, AdNetworkError>? LoadFailed;
    public event Action<string, AdNetworkAd>? RevenuePaid;
    public event Action<string, AdNetworkAd>? Clicked;
    public event Action<string, string, AdNetworkAd>? ReviewCreativeIdGenerated;

    protected AdNetworkSdk Sdk => sdk;
    protected Dictionary<string, AdNetworkAd> ReadyAds { get; } = [];

    public void SetParameter(string adUnitId, string key, object? value) => _parameters[(adUnitId, key)] = value;

    /// <summary>
    /// Null means either that the parameter was never set or that it was set to null.
    /// </summary>
    public object? GetParameter(string adUnitId, string key) => _parameters.GetValueOrDefault((adUnitId, key));

    public bool IsReady(string adUnitId) => ReadyAds.ContainsKey(adUnitId);

    /// <summary>Every load is answered, and never within the call.</summary>
    public void Load(string adUnitId) => AnswerLoad(adUnitId).Forget();

    public virtual void Destroy(string adUnitId) => ReadyAds.Remove(adUnitId);

    /// <summary>Reports a tap on the ad. The house card leads nowhere, so this is for tests.</summary>
    public void ReportClick(AdNetworkAd ad) => Clicked?.Invoke(ad.AdUnitIdentifier, ad);

    protected void ReportImpression(AdNetworkAd ad)
    {
        // The review id goes out before the revenue, and is built from the creative: house-inter-1
        // gives review-house-inter-1.
        ReviewCreativeIdGenerated?.Invoke(ad.AdUnitIdentifier, $"review-{ad.CreativeIdentifier}", ad);
        RevenuePaid?.Invoke(ad.AdUnitIdentifier, ad);
    }

    private async Task AnswerLoad(string adUnitId)
    {
        await FrameLoop.DelayUnscaled(LoadSeconds);
        // Read after the delay, so a failure set or cleared while the load is pending still
        // decides its outcome.
        if (sdk.LoadFailure is { } code)
        {
            LoadFailed?.Invoke(adUnitId, new AdNetworkError(code, $"No ad was loaded: {code}"));
            return;
        }
        // Stored before Loaded is raised, so a handler can show the ad at once. A second load of
        // the same unit replaces the first ad.
        var ad = ReadyAds[adUnitId] = new AdNetworkAd
        {
            AdUnitIdentifier = adUnitId,
            AdFormat = format,
            NetworkName = AdNetworkSdk.NetworkName,
            NetworkPlacement = $"house-{adUnitId}",
            CreativeIdentifier = $"house-{format.ToLowerInvariant()}-{++_creatives}",
            Revenue = sdk.Revenue,
            RevenuePrecision = "publisher_defined",
            LatencyMillis = (long)(LoadSeconds * 1000),
        };
        Loaded?.Invoke(adUnitId, ad);
    }
}
