namespace Corvane.Basework.DebugPanels;

/// <summary>The platform library's debug pages, for a host to register with the composer.</summary>
public static class PlatformPages
{
    public static Type[] All =>
        [
            typeof(Identity.DebugPanels.AccountDebugPage),
            typeof(Identity.DebugPanels.DeviceDebugPage),
            typeof(Config.DebugPanels.ExperimentsDebugPanel),
            typeof(Experiments.DebugPanels.SegmentsDebugPanel),
            typeof(Segments.DebugPanels.TraitsDebugPanel),
            typeof(Privacy.DebugPanels.ConsentDebugPanel),
            typeof(Analytics.DebugPanels.AnalyticsCommonDebugPanel),
            typeof(ConfigGroupDebugPanel),
            typeof(CustomLoginPage),
            typeof(Identity.DebugPanels.FacebookDebugPanel),
            typeof(Identity.DebugPanels.AppleDebugPanel),
            typeof(LoggingDebugPage),
            typeof(Privacy.DebugPanels.AgeSignalsDebugPanel),
            typeof(Privacy.DebugPanels.AgeDataDebugPanel),
            typeof(WebConsolePage),
            typeof(RemoteConfigs.DebugPanels.RemoteConfigDebugPanel),
            typeof(Storage.DebugPanels.StorageDebugPanel),
        ];
}
