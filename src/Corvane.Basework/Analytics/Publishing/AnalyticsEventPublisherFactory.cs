namespace Corvane.Basework;

/// <summary>Assembles the library's publisher from its storage, upload and metrics parts.</summary>
internal static class AnalyticsEventPublisherFactory
{
    public static AnalyticsEventEventPublisher CreateSimple(
        INetworkServiceV2 networkService,
        IJwtService jwt,
        IStorageService storage,
        StartupConfig config,
        IBWMotorController controller
    )
    {
        var publisherConfig = new AnalyticsEventPublisherConfig(config.AnalyticsConfig);
        var uploads = new AnalyticsNetworkRequestManager(
            new AnalyticNetworkService(publisherConfig, jwt),
            publisherConfig,
            enableSchemaValidation: config.AppId == "testappid" || BWDebug.IsBWDebugEnabled,
            networkService.GetUri(AnalyticsUtils.ENDPOINT_EVENTS, null)
        );

        var appStorage = storage.GetStorageHandle(StorageScope.App);
        var batches = new BatchManager(
            appStorage.FileStorage.GetSubDirectory(AnalyticsUtils.BATCH_STORAGE_FOLDER),
            publisherConfig
        );
        if (batches.Metrics.TotalEventsQueued == 0)
            appStorage.DeleteKey(BwStorageKeysInternal.LAST_SENT_ENDING_BATCH_ID);

        var metrics = new AnalyticsPublisherMetrics(
            nameof(AnalyticsEventEventPublisher),
            batches.Metrics,
            uploads.Metrics
        );
        return new AnalyticsEventEventPublisher(
            jwt,
            controller,
            new AnalyticsPublisherMetricsController(appStorage, metrics),
            batches,
            uploads,
            publisherConfig
        );
    }
}
