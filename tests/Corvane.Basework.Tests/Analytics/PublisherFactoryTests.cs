namespace Corvane.Basework.Tests;

public sealed class PublisherFactoryTests : AnalyticsTest
{
    [Theory]
    [InlineData("_networkService")]
    [InlineData("_jwt")]
    [InlineData("_storage")]
    [InlineData("_config")]
    [InlineData("_motorController")]
    public void BuildingWithoutARequiredPartNamesIt(string missing)
    {
        Start();
        var builder = AnalyticsEventPublisherFactory.CreateCustom();
        if (missing != "_networkService")
            builder.WithNetworkService(Platform.App.Network);
        if (missing != "_jwt")
            builder.WithJwtService(Platform.App.Jwt);
        if (missing != "_storage")
            builder.WithStorage(Platform.App.Storage.GetStorageHandle(StorageScope.App));
        if (missing != "_config")
            builder.WithConfig(Platform.App.Config);
        if (missing != "_motorController")
            builder.WithMotorController(Platform.App.BwMotorController);

        Assert.Equal(missing, Assert.Throws<ArgumentNullException>(builder.Build).ParamName);
    }

    [Fact]
    public void SubstitutedPartsAreTheOnesThePublisherUses()
    {
        Start();
        var app = Platform.App;
        var settings = new AnalyticsEventPublisherConfig(app.Config.AnalyticsConfig);
        var batches = new BatchManager(
            new FileStorage(Path.Combine(Motor.Folders.Persistent, "substituted")),
            settings
        );
        var events = new CountingFactory();

        using var publisher = AnalyticsEventPublisherFactory
            .CreateCustom()
            .WithNetworkService(app.Network)
            .WithJwtService(app.Jwt)
            .WithStorage(app.Storage.GetStorageHandle(StorageScope.App))
            .WithConfig(app.Config)
            .WithMotorController(app.BwMotorController)
            .WithPublisherConfig(settings)
            .WithEventFactory(events)
            .WithBatchManager(batches)
            .Build();
        publisher.OnTrack(CustomEventBuilder.Create("probe").Build());
        Platform.Host.Step();

        Assert.Equal("AnalyticsEventEventPublisher", publisher.PublisherName);
        Assert.Same(settings, publisher.Config);
        Assert.Equal(1, events.Count);
        Assert.Equal(1, batches.Metrics.TotalEventsQueued);
        Assert.Equal(1, publisher.TotalEventsQueued);
    }

    [Theory]
    [InlineData("testappid", true)]
    [InlineData("lexmoor", false)]
    public void OnlyTheTestAppAsksForUploadValidation(string appId, bool validated) =>
        Assert.Equal(validated, AnalyticsEventPublisherFactory.EnableSchemaValidation(appId));

    private sealed class CountingFactory : ISerializedAnalyticEventFactory
    {
        public int Count { get; private set; }

        public SerializedAnalyticEvent Create(AnalyticEvent analyticEvent)
        {
            Count++;
            return new SerializedAnalyticEvent(analyticEvent);
        }
    }
}
