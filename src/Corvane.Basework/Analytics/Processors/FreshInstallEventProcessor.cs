namespace Corvane.Basework;

/// <summary>Tracks the first boot and the device's facts in the run that made the install id.</summary>
public sealed class FreshInstallEventProcessor : AnalyticEventProcessor
{
    protected override void OnInitialize()
    {
        if (Context.Identity.InstallIdInfo is not { WasCreatedThisSession: true } install)
            return;
        SyncContextHelper.RunOnMainThread(() =>
        {
            BwCoreEvent.TrackFirstBoot(Context.Analytics, install);
            BwCoreEvent.TrackDeviceInfo(Context.Analytics);
        });
    }
}
