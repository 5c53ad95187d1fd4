using Lexmoor.Services;
using Motor;

namespace Corvane.Basework;

/// <summary>What all attribution managers share: the one start of the SDK, and its answers.</summary>
internal sealed class AdjustManagerSingleton(IAdjustConnector connector)
{
    private static AdjustManagerSingleton? _instance;

    private Task<string>? _adjustId;
    private Task<string>? _sdkVersion;
    private Task<string>? _advertisingId;

    static AdjustManagerSingleton() => Runtime.Stopped += () => _instance = null;

    public static AdjustManagerSingleton Instance => _instance ??= new(new AdjustConnector());
    public static bool HasAppTrackingTransparencySDK => false;

    public IAdjustConnector AdjustConnector { get; } = connector;
    public bool IsInitialized { get; private set; }

    /// <summary>Belongs to the manager that started last.</summary>
    public Action<AttributionRecord?>? AttributionChanged { private get; set; }

    public void InitSdk(IAdjustConnector.Config config, string installId)
    {
        if (IsInitialized)
            return;
        IsInitialized = true;
        config.ExternalDeviceId = installId;
        new AdjustGlobalCallbackParameters(AdjustConnector).InstallId = installId;
        AdjustConnector.AttributionChanged += HandleAttributionChanged;
        AdjustConnector.InitSdk(config);

        _ = GetAdjustId();
        _ = GetSdkVersion();
        _ = Shielded.RunAsync<OperationCanceledException>(async () => HandleAttributionChanged(await GetAttribution()));
        AdjustConnector.IsEnabled(enabled => CoreLog.Log($"AdjustManager.Initialize - IsEnabled: {enabled}"));
        CoreLog.Log("AdjustManager.Initialize - Complete");
    }

    public Task<string> GetAdjustId(CancellationToken cancellationToken = default) =>
        _adjustId ??= Ask<string>("GetAdId", AdjustConnector.GetAdid, id => "Finish " + id, cancellationToken);

    public Task<string> GetSdkVersion(CancellationToken cancellationToken = default) =>
        _sdkVersion ??= Ask<string>(
            "GetSdkVersion",
            AdjustConnector.GetSdkVersion,
            version => "Finish " + version,
            cancellationToken
        );

    public async Task<(string Type, string Value)> GetPlatformAdvertisingId(
        CancellationToken cancellationToken = default
    )
    {
        _advertisingId ??= Ask<string>(
            "GetPlatformAdvertisingId",
            AdjustConnector.GetGoogleAdId,
            id => "Android GoogleAdId: " + id,
            cancellationToken
        );
        return ("googleAdId", await _advertisingId);
    }

    public AttStatus GetAppTrackingAuthorizationStatus() =>
        HasAppTrackingTransparencySDK
            ? AdjustConnector.GetAppTrackingAuthorizationStatus()
            : AttStatus.PlatformNotSupported;

    public async Task<AttStatus> RequestAppTrackingAuthorization(CancellationToken cancellationToken)
    {
        cancellationToken.ThrowIfCancellationRequested();
        var answer = new TaskCompletionSource<int>();
        if (!AdjustConnector.TryRequestAppTrackingAuthorization(value => answer.TrySetResult(value)))
            return AttStatus.PlatformNotSupported;

        var status = (AttStatus)await answer.Task.WaitAsync(cancellationToken);
        if (Enum.IsDefined(status))
            return status;
        CoreLog.LogError($"AdjustManager.RequestAppTrackingAuthorization - Unexpected ATTStatus value: {status}");
        return AttStatus.Unknown;
    }

    private Task<AttributionRecord?> GetAttribution() =>
        Ask<AttributionRecord?>(
            "GetAdjustAttribution",
            AdjustConnector.GetAttribution,
            _ => "Finish",
            CancellationToken.None
        );

    private void HandleAttributionChanged(AttributionRecord? record) => AttributionChanged?.Invoke(record);

    /// <summary>Turns a query with a callback into a task that the first answer ends.</summary>
    private static async Task<T> Ask<T>(
        string name,
        Action<Action<T>> query,
        Func<T, string> describe,
        CancellationToken cancellationToken
    )
    {
        CoreLog.Log($"AdjustManager.{name} - Starting");
        var answer = new TaskCompletionSource<T>();
        query(value =>
        {
            CoreLog.Log($"AdjustManager.{name} - {describe(value)}");
            answer.TrySetResult(value);
        });
        return await answer.Task.WaitAsync(cancellationToken);
    }
}
