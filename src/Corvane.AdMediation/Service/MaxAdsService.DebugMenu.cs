/*
 * Gives the debug pages static access to private parts of a MaxAdsService, which works because a
 * nested class may read its outer class's private members. Each method takes the service as an
 * argument, so no state is kept here. Calls about filling go on through GetCoordinator to the
 * coordinator's own DebugMenu, while the others use the service's managers directly.
 */
namespace Corvane.AdMediation;

public sealed partial class MaxAdsService
{
    /// <summary>Lets the debug pages reach the service's inner parts.</summary>
    public static class DebugMenu
    {
        /// <summary>
        /// Without a coordinator the helper is given null in place of a filler, so the page still
        /// gets a text.
        /// </summary>
        public static string GetFillState(MaxAdsService service, AdReference adReference) =>
            DebugHelper.AdFillState(
                GetCoordinator(service) is { } coordinator
                    ? Coordinator.DebugMenu.GetAdFiller(coordinator, adReference)
                    : null
            );

        public static bool IsBanner(MaxAdsService service, AdReference adReference) => service.IsBanner(adReference);

        public static bool IsInterstitial(MaxAdsService service, AdReference adReference) =>
            service.IsInterstitial(adReference);

        public static bool IsRewardVideo(MaxAdsService service, AdReference adReference) =>
            service.IsRewardVideo(adReference);

        /// <summary>
        /// Null means that there is no coordinator of the concrete type to ask, or that the
        /// coordinator itself returned none.
        /// </summary>
        public static IBidFloorManager? GetBidFloorManager(MaxAdsService service) =>
            GetCoordinator(service) is { } coordinator ? Coordinator.DebugMenu.GetBidFloorManager(coordinator) : null;

        /// <summary>
        /// The cast gives null both when the field is empty and when it holds another
        /// implementation, so callers must handle null.
        /// </summary>
        public static Coordinator? GetCoordinator(MaxAdsService service) => service._coordinator as Coordinator;

        public static bool CrashlyticsKeysEnabled(MaxAdsService service) => service._crashlyticsManager.Enabled;

        /// <summary>
        /// Reads the flag and writes back its opposite, so two calls restore the first state.
        /// </summary>
        public static void ToggleCrashlyticsKeysEnabled(MaxAdsService service) =>
            service._crashlyticsManager.Enabled = !service._crashlyticsManager.Enabled;

        public static bool AdQuitDetectionEnabled(MaxAdsService service) =>
            AdQuitDetection.Debug.AdQuitDetectionEnabled(service._adQuitDetection);

        public static void ToggleAdQuitDetectionEnabled(MaxAdsService service) =>
            AdQuitDetection.Debug.ToggleAdQuitDetectionEnabled(service._adQuitDetection);

        public static string GetAdQuitDetectionLastAdShownInfo(MaxAdsService service) =>
            AdQuitDetection.Debug.GetLastAdShownInfo(service._adQuitDetection);

        /// <summary>
        /// Does nothing when there is no coordinator.
        /// </summary>
        public static void CancelBannerTryShowInProcess(MaxAdsService service, AdReference adReference) =>
            GetCoordinator(service)?.CancelBannerTryShowInProcess(adReference);

        public static bool IsDisposed(MaxAdsService service) => service._alreadyDisposed;

        public static IAdHistoryManager GetAdHistoryManager(MaxAdsService service) => service._adHistoryManager;

        public static ConfigsInUseType GetConfigsInUseType(MaxAdsService service) =>
            service._configManager.ConfigsInUseType;

        /// <summary>
        /// The listener is registered through ListenThreaded, so it should not count on being
        /// called on the main thread.
        /// </summary>
        public static void RegisterDebugEventListener(MaxAdsService service, IMaxAdsServiceEvents listener) =>
            service._eventDispatcher.ListenThreaded(listener);

        /// <summary>
        /// Goes through the service's real event dispatcher, without a banner having to expand.
        /// </summary>
        public static void FireFakeAdBannerExpandedEvent(
            MaxAdsService service,
            AdReference adReference,
            string placement
        ) => service._eventDispatcher.AdBannerExpandedEventGameInfo(adReference, placement);

        public static void FireFakeAAdBannerCollapsedEvent(
            MaxAdsService service,
            AdReference adReference,
            string placement
        ) => service._eventDispatcher.AdBannerCollapsedEventGameInfo(adReference, placement);

        public static IBlacklistManager GetBlacklistManager(MaxAdsService service) => service._blacklistManager;

        /// <summary>
        /// False can mean that the fallback is off or that there is no coordinator; in the second
        /// case the toggle below has no effect either.
        /// </summary>
        public static bool RVFallbackToInterEnabled(MaxAdsService service) =>
            GetCoordinator(service) is { } coordinator && Coordinator.DebugMenu.RVFallbackToInterEnabled(coordinator);

        public static void ToggleRVFallbackToInter(MaxAdsService service)
        {
            if (GetCoordinator(service) is { } coordinator)
                Coordinator.DebugMenu.ToggleRVFallbackToInter(coordinator);
        }
    }
}
