/*
 * Starts the ad SDK once per adapter and lets all callers await that one start. InitializeSdk
 * stores the task made by StartSdk, which ends when the SDK reports its configuration. Instance
 * supplies a shared adapter over the shared SDK, renewed when the runtime stops.
 */
using Lexmoor.Services;
using Motor;

namespace Corvane.AdMediation;

/// <summary>The one gateway to the ad SDK: it starts the SDK once and brings its callbacks to the main thread.</summary>
public sealed partial class MaxApiAdapter : IMaxApiAdapter
{
    private static Lazy<MaxApiAdapter> _instance = NewInstance();

    private readonly Lock _initializationLock = new();
    private readonly IMaxApiWithInit _maxApi;
    private Task<AdNetworkConfiguration>? _initializationTask;

    /// <summary>
    /// Only the Lazy is replaced here; the next adapter is built when Instance is next read.
    /// </summary>
    static MaxApiAdapter() => Runtime.Stopped += () => _instance = NewInstance();

    public MaxApiAdapter(IMaxApiWithInit maxApi)
    {
        _maxApi = maxApi;
        RelayCallbacks(maxApi);
    }

    public static MaxApiAdapter Instance => _instance.Value;

    public IReadOnlyList<string>? SelectiveInitAdUnitIds { get; private set; }
    public bool WasSelectiveInitUsed => SelectiveInitAdUnitIds is { Count: > 0 };

    public Task<AdNetworkConfiguration> InitializeSdk(
        CancellationToken cancellationToken,
        IReadOnlyList<string>? selectiveInitAdUnitIds
    )
    {
        BWDebugAds.Log("BW Max Ads InitializeMaxSdk called");
        bool wasRunning;
        lock (_initializationLock)
        {
            wasRunning = _initializationTask is not null;
            // Set under the lock, so simultaneous first callers share one start; later callers' ad
            // unit lists are ignored.
            _initializationTask ??= StartSdk(selectiveInitAdUnitIds);
        }
        if (wasRunning)
            BWDebugAds.Log("BW Max Ads InitializeMaxSdk already in progress, awaiting existing initialization task");
        // Cancelling ends this caller's wait, not the shared start.
        return cancellationToken.IsCancellationRequested
            ? Task.FromCanceled<AdNetworkConfiguration>(cancellationToken)
            : _initializationTask.WaitAsync(cancellationToken);
    }

    private static Lazy<MaxApiAdapter> NewInstance() => new(() => new MaxApiAdapter(new MaxApi(AdNetworkSdk.Shared)));

    private async Task<AdNetworkConfiguration> StartSdk(IReadOnlyList<string>? adUnitIds)
    {
        // Returning here leaves SelectiveInitAdUnitIds unset, as no list was used.
        if (_maxApi.IsSdkInitialized())
            return _maxApi.GetMaxSdkConfiguration();

        SelectiveInitAdUnitIds = adUnitIds;
        BWDebugAds.Log("BW Max Ads calling the SDK's initialization");
        var reported = new TaskCompletionSource<AdNetworkConfiguration>();
        // Subscribed before the start, so even a report made during the call is caught.
        _maxApi.OnSdkInitializedEvent += OnInitialized;
        _maxApi.InitializeSdk(adUnitIds);
        return await reported.Task;

        void OnInitialized(AdNetworkConfiguration configuration)
        {
            BWDebugAds.Log("BW Max Ads SDK reported initialization");
            _maxApi.OnSdkInitializedEvent -= OnInitialized;
            reported.TrySetResult(configuration);
        }
    }
}
