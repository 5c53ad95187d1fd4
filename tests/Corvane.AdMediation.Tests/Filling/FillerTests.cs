using Lexmoor.Services;
using Motor;

namespace Corvane.AdMediation.Tests;

public sealed class FillerTests : RulesTest
{
    private readonly NoFillNetwork _network = new();
    private readonly Filler _filler;

    public FillerTests()
    {
        // Without a floor to step down to and without a retry delay, each try makes just one load
        // per ad unit.
        var fillManager = new FillManagerMax(_network, new LowestFloorOnly(), new PreFillHookManager(), new NoPause());
        _filler = new Filler(
            fillManager,
            new BlacklistManager(),
            "interstitial",
            new AdFillInfo("main", AdType.Interstitial, AdPosition.Centered, additionalAdUnitIds: ["extra"]),
            new InterstitialAdAction(new MaxApi(AdNetworkSdk.Shared)),
            null,
            new EventDispatcher()
        );
    }

    [Fact]
    public void A_load_that_runs_out_of_floors_is_tried_again_five_minutes_later_until_the_filler_goes()
    {
        _filler.StartFilling();
        Host.Step();
        Skip(TimeSpan.FromSeconds(299));
        // One second before the five minutes are up, each unit has had only its first load.
        // Sorting leaves the order of the two units open.
        Assert.Equal(["extra", "main"], _network.Loads.Select(load => load.AdUnitId).Order());

        // This brings the clock to 601 seconds, past the retries due at 300 and 600, so each unit
        // ends with three loads.
        for (var second = 0; second < 302; second++)
            Skip(TimeSpan.FromSeconds(1));
        foreach (var unit in _network.Loads.GroupBy(load => load.AdUnitId))
        {
            var times = unit.Select(load => load.At).ToList();
            Assert.Equal(3, times.Count);
            // The clock moves a second at a time here, so a retry may come up to a second late.
            Assert.All(
                times.Zip(times.Skip(1)),
                pair => Assert.InRange((pair.Second - pair.First).TotalSeconds, 300, 301)
            );
        }
        Assert.All(_filler.GetAllAdInstances(), instance => Assert.False(instance.IsFilling));

        _filler.Dispose();
        Skip(TimeSpan.FromSeconds(600));
        // Two units with three loads each make six. Another 600 seconds would have added more if
        // disposal had not stopped the retries.
        Assert.Equal(6, _network.Loads.Count);
    }

    /// <summary>Never has an ad.</summary>
    private sealed class NoFillNetwork : IAdFactory
    {
        public List<(string AdUnitId, DateTime At)> Loads { get; } = [];

        public Task<AdFactoryMax.AdStatus> CreateAd(AdParameterMax request, CancellationToken cancellationToken)
        {
            // The time is taken from the same clock that the test moves, which makes the gaps
            // between loads exact enough to compare.
            Loads.Add((request.AdUnitId, Time.UtcNow));
            var error = new AdNetworkError(AdErrorCode.NoFill, "no fill");
            return Task.FromResult(new AdFactoryMax.AdStatus(request.AdUnitId, null, error));
        }

        public void SetupBidFloor(IReadOnlyDictionary<string, AdType>? unitsAndTypes) { }

        public void Dispose() { }
    }

    /// <summary>Has one floor, so that a load without fill ends the fill at once.</summary>
    private sealed class LowestFloorOnly : IBidFloorManager
    {
        public void StartingFillProcess(string adUnitId) { }

        public List<string>? GetBidFloorAdUnitIds() => null;

        public double? GetNextFloor(string adUnitId) => 1;

        public string? GetNextFloorAdHealthData(string adUnitId) => null;

        public void UpdateAfterReceivingFill(AdNetworkAd adInfo) { }

        public void UpdateFloorDueToNoFill(string adUnitId, int errorCode) { }

        /// <summary>
        /// True after the first failure ends the fill, though GetNextFloor would go on answering 1.
        /// </summary>
        public bool AbortFillDueToMinFloorNotMet(string adUnitId) => true;
    }

    private sealed class NoPause : IRetryDelayStrategy
    {
        public Task DelayAsync(
            string adUnitId,
            int retryAttempt,
            int errorCode,
            bool bidFloorUsedInFill,
            CancellationToken cancellationToken
        ) => Task.CompletedTask;
    }
}
