namespace Corvane.Basework;

/// <summary>Assembles the library's publisher from its storage, upload and metrics parts.</summary>
/// <remarks>
/// The service uses <see cref="CreateSimple"/>; <see cref="CreateCustom"/> lets a caller substitute any part, and
/// whatever it leaves out is made as the simple publisher has it.
/// </remarks>
internal static class AnalyticsEventPublisherFactory
{
    public static AnalyticsEventEventPublisher CreateSimple(
        INetworkServiceV2 networkService,
        IJwtService jwt,
        IStorageService storage,
        StartupConfig config,
        IBWMotorController controller
    ) => CreateWithStorage(networkService, jwt, storage.GetStorageHandle(StorageScope.App), config, controller);

    public static AnalyticsEventEventPublisher CreateWithStorage(
        INetworkServiceV2 networkService,
        IJwtService jwt,
        IStorageHandle storageHandle,
        StartupConfig config,
        IBWMotorController controller
    ) =>
        CreateCustom()
            .WithNetworkService(networkService)
            .WithJwtService(jwt)
            .WithStorage(storageHandle)
            .WithConfig(config)
            .WithMotorController(controller)
            .Build();

    public static Builder CreateCustom() => new();

    /// <summary>Upload validation is asked for by the test app and whenever the library's debugging is on.</summary>
    internal static bool EnableSchemaValidation(string appId) => appId == "testappid" || BWDebug.IsBWDebugEnabled;

    private static AnalyticsNetworkRequestManager CreateNetworkRequestManager(
        IJwtService jwt,
        AnalyticsEventPublisherConfig publisherConfig,
        INetworkServiceV2 networkService,
        bool enableSchemaValidation
    ) =>
        new(
            new AnalyticNetworkService(publisherConfig, jwt),
            publisherConfig,
            enableSchemaValidation,
            networkService.GetUri(AnalyticsUtils.ENDPOINT_EVENTS, null)
        );

    /// <summary>Each With method keeps its part and returns the same builder.</summary>
    /// <remarks>
    /// A second <see cref="Build"/> makes a second publisher over the same, now filled, parts, batch files included.
    /// A substituted batch manager or request manager brings its own counts, which the metrics read.
    /// </remarks>
    internal sealed class Builder
    {
        private INetworkServiceV2? _networkService;
        private IJwtService? _jwt;
        private IStorageHandle? _storage;
        private StartupConfig? _config;
        private IBWMotorController? _motorController;
        private ISerializedAnalyticEventFactory? _eventFactory;
        private IBatchManager? _batchManager;
        private IAnalyticsPublisherMetricsController? _metricsController;
        private IAnalyticsNetworkRequestManager? _networkRequestManager;
        private AnalyticsEventPublisherConfig? _publisherConfig;

        public Builder WithNetworkService(INetworkServiceV2 networkService) =>
            Set(() => _networkService = networkService);

        public Builder WithJwtService(IJwtService jwt) => Set(() => _jwt = jwt);

        public Builder WithStorage(IStorageHandle storage) => Set(() => _storage = storage);

        public Builder WithConfig(StartupConfig config) => Set(() => _config = config);

        public Builder WithMotorController(IBWMotorController motorController) =>
            Set(() => _motorController = motorController);

        public Builder WithEventFactory(ISerializedAnalyticEventFactory eventFactory) =>
            Set(() => _eventFactory = eventFactory);

        public Builder WithBatchManager(IBatchManager batchManager) => Set(() => _batchManager = batchManager);

        public Builder WithMetricsController(IAnalyticsPublisherMetricsController metricsController) =>
            Set(() => _metricsController = metricsController);

        public Builder WithNetworkRequestManager(IAnalyticsNetworkRequestManager networkRequestManager) =>
            Set(() => _networkRequestManager = networkRequestManager);

        public Builder WithPublisherConfig(AnalyticsEventPublisherConfig publisherConfig) =>
            Set(() => _publisherConfig = publisherConfig);

        public AnalyticsEventEventPublisher Build()
        {
            var networkService = _networkService ?? throw new ArgumentNullException(nameof(_networkService));
            var jwt = _jwt ?? throw new ArgumentNullException(nameof(_jwt));
            var storage = _storage ?? throw new ArgumentNullException(nameof(_storage));
            var config = _config ?? throw new ArgumentNullException(nameof(_config));
            var motorController = _motorController ?? throw new ArgumentNullException(nameof(_motorController));

            _eventFactory ??= new SerializedAnalyticEventFactory();
            _publisherConfig ??= new AnalyticsEventPublisherConfig(config.AnalyticsConfig);
            _batchManager ??= new BatchManager(
                // The app handle, which always has files.
                storage.FileStorage!.GetSubDirectory(AnalyticsUtils.BATCH_STORAGE_FOLDER),
                _publisherConfig
            );
            _networkRequestManager ??= CreateNetworkRequestManager(
                jwt,
                _publisherConfig,
                networkService,
                EnableSchemaValidation(config.AppId)
            );
            _metricsController ??= new AnalyticsPublisherMetricsController(
                storage,
                new AnalyticsPublisherMetrics(
                    nameof(AnalyticsEventEventPublisher),
                    _batchManager.Metrics,
                    _networkRequestManager.Metrics
                )
            );

            return new AnalyticsEventEventPublisher(
                jwt,
                storage,
                motorController,
                _eventFactory,
                _metricsController,
                _batchManager,
                _networkRequestManager,
                _publisherConfig
            );
        }

        private Builder Set(Action store)
        {
            store();
            return this;
        }
    }
}
