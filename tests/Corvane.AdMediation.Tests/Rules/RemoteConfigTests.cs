/*
 * Checks how a published document and the baked-in configuration combine, when remote queries are
 * made, and how the creative blacklist follows its document. Publish puts a document on the base
 * class's Server. Decide then builds a fresh RemoteMaxAdsConfigManager over Provider, starts it
 * from _bakedIn and drives the host until a configuration and its source are settled. The refresh
 * test goes around that path and feeds RemoteConfigManager from SlowQueries, whose one-second
 * query leaves time to signal while it runs.
 */
using Corvane.Basework;
using Motor;

namespace Corvane.AdMediation.Tests;

public sealed class RemoteConfigTests : RulesTest
{
    /// <summary>
    /// The plus sign is .NET notation for a nested type. Publish writes this name into the document
    /// as '$type', and it has to name the type that Fills casts to.
    /// </summary>
    private const string FillTag = "Corvane.Basework.MaxAds.DefaultFillManager+Config, Corvane.Basework.MaxAds";

    private readonly MaxAdsServiceConfig _bakedIn = new()
    {
        Source = "baked-in",
        Features = new() { CrashlyticsKeys_Enabled = true, AdQuitDetection_Enabled = true },
        DefaultFillManagerConfig = new()
        {
            AdReferenceIdToAdFillInfo = new()
            {
                ["banner"] = new("banner-unit", AdType.Banner, AdPosition.TopCenter),
                ["video"] = new("video-unit", AdType.Reward, AdPosition.Centered, "slot"),
            },
        },
    };

    [Fact]
    public void A_document_that_cannot_be_looked_up_is_no_newer_document()
    {
        Server.Publish("blackListManagerConfig", "{}");
        // The null name leaves nothing to look up, so the published document must not be returned
        // in its place.
        IRemoteConfigProvider.Config<BidFloorManagerV3Config> nameless = new(null!);
        Assert.False(Provider.TryGetConfig(nameless, out var found));
        Assert.Null(found);
    }

    [Fact]
    public void A_remote_document_changes_what_it_names_and_leaves_the_baked_in_one_alone()
    {
        Publish(FillTag, unit: "remote-unit");
        var (config, source) = Decide();

        Assert.Equal(ConfigsInUseType.BakedInAndRemoteMerged, source);
        Assert.Equal(
            [("banner-unit", AdPosition.TopCenter), ("remote-unit", AdPosition.Centered)],
            Fills(config).Select(fill => (fill.AdUnitId, fill.AdPosition))
        );
        // Crashlytics keys stay true because the document is silent about them, while ad quit
        // detection turns false because it is named. The last false is deliberate too: the
        // document sets MaxSDKVerboseLogging to true, and the merged configuration is expected not
        // to take it over.
        Assert.Equal(
            (true, false, false),
            (
                config.Features!.CrashlyticsKeys_Enabled,
                config.Features.AdQuitDetection_Enabled,
                config.MaxSDKVerboseLogging
            )
        );
        // Merging must not write into the baked-in object, so its flag and its video unit still
        // have their first values.
        Assert.Equal(
            (true, "video-unit"),
            (_bakedIn.Features!.AdQuitDetection_Enabled, Fills(_bakedIn).Last().AdUnitId)
        );
        Assert.Empty(ConfigValidator.ValidateConfig(config));
    }

    /// <summary>
    /// The remote unit replaces that of "video" only. "banner-unit" therefore collides with the
    /// baked-in banner, and an empty unit is reported by its reference id, since it has no unit id
    /// to show.
    /// </summary>
    [Theory]
    [InlineData("banner-unit", "Duplicate AdUnitId banner-unit")]
    [InlineData("", "AdUnitId empty for video")]
    public void Ad_units_must_be_distinct_and_not_empty(string unit, string problem)
    {
        Publish(FillTag, unit);
        Assert.Equal([problem], ConfigValidator.ValidateConfig(Decide().Config));
    }

    [Fact]
    public void A_document_that_names_any_other_type_is_rejected()
    {
        Publish("System.IO.FileInfo, System.IO.FileSystem", unit: "remote-unit");
        // One foreign '$type' discards the whole document, including its harmless 'Features' part,
        // and the source reads BakedIn and not merged.
        Assert.Equal((_bakedIn, ConfigsInUseType.BakedIn), Decide());
    }

    [Fact]
    public void A_silent_server_holds_the_start_for_ten_seconds_and_no_longer()
    {
        (Server.RemoteConfigHasAlreadyBeenQueried, Server.Latency) = (false, TimeSpan.FromMinutes(1));
        var start = Time.UtcNow;
        Assert.Equal((_bakedIn, ConfigsInUseType.BakedInRemoteConfigTIMED_OUT), Decide());
        // Measured on the virtual clock, so the test does not really wait. The 0.2 seconds leave
        // room for the frames stepped around the ten-second limit, far below the server's latency
        // of a minute.
        Assert.InRange((Time.UtcNow - start).TotalSeconds, 10, 10.2);
    }

    [Fact]
    public void Refresh_signals_close_together_make_one_query_and_one_during_it_makes_one_more()
    {
        Host.Step();
        var platform = new SlowQueries();
        using var manager = new RemoteConfigManager(platform, platform, new NullStorageHandle(StorageScope.App));
        for (var i = 0; i < 5; i++)
            platform.Signal();
        Host.Run(seconds: 0.5);
        // Five signals have led to one query, which is still running: it takes a second and only
        // half of one has passed.
        Assert.Equal(1, platform.Queries);

        // Both signals fall inside the running query and are remembered as a single follow-up,
        // giving 2 queries in total and not 3.
        platform.Signal();
        platform.Signal();
        Host.Run(seconds: 5);
        Assert.Equal((2, false), (platform.Queries, manager.IsFetching));
    }

    [Fact]
    public void Blocked_creatives_follow_the_document_except_where_removed_by_hand()
    {
        var list = new BaseworkBlacklistManager(Provider);
        Server.Publish(
            "blackListManagerConfig",
            "{ 'Blacklist': [{ 'NetworkName': 'north', 'CreativeId': '*' }, { 'NetworkName': '*', 'AdReviewCreativeId': 'bad' }] }"
        );
        // The first rule blocks every creative of "north", so "south" with creative "one" passes.
        // The second rule names an AdReviewCreativeId, yet matches an ad that carries "bad" as its
        // CreativeIdentifier.
        Assert.Equal(
            [true, false, true],
            new[] { Ad(), Ad(network: "south"), Ad(network: "south", creative: "bad") }.Select(list.IsAdOnBlacklist)
        );

        list.Remove(new("north", "*", null));
        Server.Publish("blackListManagerConfig", "{ 'Blacklist': [{ 'NetworkName': 'north', 'CreativeId': '*' }] }");
        // The "bad" rule is gone because the new document lacks it, and the "north" rule stays
        // out, although listed again, because it was removed by hand.
        Assert.Empty(list.Blacklist);
    }

    /// <summary>
    /// Values come in the collection's own order, which the tests expect to be banner, then video.
    /// </summary>
    private static IEnumerable<AdFillInfo> Fills(MaxAdsServiceConfig config) =>
        ((DefaultFillManager.Config)config.FillManagerConfig![FillManagerType.Default].Value!)
            .AdReferenceIdToAdFillInfo!
            .Values;

    /// <summary>
    /// With two dollar signs only doubled braces interpolate, so the single ones are plain JSON.
    /// AdPosition 3 is expected to be read as Centered.
    /// </summary>
    private void Publish(string tag, string unit) =>
        Server.Publish(
            "maxAdsServiceConfig",
            $$"""
            {
              'MaxSDKVerboseLogging': true,
              'Features': { 'AdQuitDetection_Enabled': false },
              'FillManagerConfig': { 'Default': { 'Value': {
                '$type': '{{tag}}',
                'AdReferenceIdToAdFillInfo': { 'video': { 'AdUnitId': '{{unit}}', 'AdType': 'Reward', 'AdPosition': 3 } }
              } } }
            }
            """
        );

    private (MaxAdsServiceConfig Config, ConfigsInUseType Source) Decide()
    {
        Host.Step();
        var manager = new RemoteMaxAdsConfigManager(Provider, new ConfigOverrideHandler());
        manager.Initialize(_bakedIn);
        var deciding = manager.GetConfig(CancellationToken.None);
        Host.RunUntil(() => deciding.IsCompleted);
        // Reading Result of an unfinished task would block the very thread that steps the host, so
        // a decision that never comes has to fail here.
        Assert.True(deciding.IsCompleted);
        return (deciding.Result, manager.ConfigsInUseType);
    }

    private sealed class SlowQueries : IRemoteConfigMonitor, IRemoteConfigQueryCommand
    {
        public event Action? ConfigsNeedRefresh;
        public event Action<AttributionInfo>? AttributionChanged
        {
            add { }
            remove { }
        }

        public bool RemoteConfigHasAlreadyBeenQueried => true;
        public int Queries { get; private set; }

        public void Signal() => ConfigsNeedRefresh?.Invoke();

        public void SetVariable(string name, int value) { }

        public async Task<IReadOnlyDictionary<string, IRemoteConfig>?> TryQueryConfigs(
            AttributionInfo? attributionInfo,
            CancellationToken cancellationToken
        )
        {
            // Counted at the start of a query, so one still in flight is included.
            Queries++;
            await Task.Delay(TimeSpan.FromSeconds(1), Time.Provider, cancellationToken);
            return null;
        }
    }
}
