using Motor;

namespace Corvane.Basework;

/// <summary>Stamps what every event carries: sequence number, device, app, session, screen and injected data.</summary>
public sealed class StandardEventProcessor : AnalyticEventProcessor
{
    private const string CounterKey = BwStorageKeysInternal.TOTAL_EVENT_COUNTER_PLAYERPREF_KEY;

    private readonly string? _country = BWHelpers.GetCountry();
    private readonly string? _language = BWHelpers.GetLanguage();
    private readonly string _osVersion = Device.OsDescription.ToLowerInvariant();
    private readonly string _deviceModel = Device.Model.ToLowerInvariant();
    private readonly string _deviceType = Device.Type.ToLowerInvariant();
    private readonly string _engineTag = BWHelpers.GetMotorVersion();
    private int _sequence;

    /// <summary>The seconds that the process took to reach the engine's start, before any scene or service existed.</summary>
    private static double SubsystemRegistrationSec => Runtime.StartedAfterSeconds;

    private IStorageHandle Storage => field ??= Context.Storage.GetStorageHandle(StorageScope.App);

    public override void ProcessEvent(AnalyticEvent analyticEvent)
    {
        ThrowIfNotInitialized();
        Storage.SetInt(CounterKey, ++_sequence);
        analyticEvent.eventSequenceId = _sequence;
        StampDeviceAndApp(analyticEvent);
        StampGameState(analyticEvent, Context.Analytics.DataTracker);
        analyticEvent.EventData.AddWithoutOverwriting(Context.Analytics.GameInjectedData);
    }

    protected override void OnInitialize()
    {
        _sequence = Storage.GetInt(CounterKey, 0);
        Context.BwMotorController.RegisterApplicationFocusListener(hasFocus =>
        {
            if (!hasFocus)
                Storage.Save();
        });
        Context.BwMotorController.RegisterApplicationQuitListener(Storage.Save);
        BwCoreEvent.TrackCoreTiming(Context.Analytics, BwCoreEvent.CoreTimingActions.Start, SubsystemRegistrationSec);
        BwCoreEvent.TrackSystemInitialization(Context.Analytics);
    }

    private void StampDeviceAndApp(AnalyticEvent e)
    {
        var config = Context.Config;
        e.eventSource = _engineTag;
        e.country = _country;
        e.language = _language;
        e.deviceOsVersion = _osVersion;
        e.deviceModel = _deviceModel;
        e.deviceType = _deviceType;
        e.installId = Context.Identity.InstallId;
        e.clientSessionId = Context.Identity.ClientSessionId;
        e.appVersion = config.AppVersion;
        e.appBuildChannel = NullIfBlank(config.AppBuildChannel) ?? e.appBuildChannel;
        e.appBuildNumber = config.AppBuildNumber ?? e.appBuildNumber;
        e.appPlatform = config.AppPlatform ?? BWHelpers.GetRuntimePlatform();
    }

    private static void StampGameState(AnalyticEvent e, IAnalyticsDataTracker tracker)
    {
        e.currentScreenName = NullIfBlank(tracker.CurrentScreenName) ?? e.currentScreenName;
        e.currentScreenCategory = NullIfBlank(tracker.CurrentScreenCategory) ?? e.currentScreenCategory;
        if (tracker.RemoteConfigRevisions.ToArray() is { Length: > 0 } revisions)
            e.remoteConfig = revisions;
    }
}
