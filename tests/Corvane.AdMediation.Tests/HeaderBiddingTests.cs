/*
 * Checks how the Amazon bidding service shares its first request for a slot and how it behaves on
 * the desktop. ReenteringLoader provokes the overlap on a single thread: the service asks it
 * whether bidding is available, and it answers only after calling the service again for the same
 * unit. The inner call thus stores its request while the outer one is still under way. The desktop
 * test uses the real loader and reads the outcome from the log.
 */
using Motor;

namespace Corvane.AdMediation.Tests;

public sealed class HeaderBiddingTests
{
    [Fact]
    public void OfTwoFirstCallsEachGetsItsOwnRequest_AndLaterCallsTheOneStoredFirst()
    {
        var loader = new ReenteringLoader();
        // The loader needs the service before the first request, or it would make no inner call.
        var service = loader.Service = new AmazonAPSServiceV2_0(loader, null!);

        var outer = Request(service);

        Assert.NotNull(loader.Inner);
        // The outer call had already passed the point where a stored request would be found, so it
        // makes its own, and the inner one stays stored.
        Assert.NotSame(loader.Inner, outer);
        Assert.Same(loader.Inner, Request(service));
    }

    [Fact]
    public void OnTheDesktop_NoKeyIsGiven_AndNoBidIsAskedFor_WithoutAnError()
    {
        var lines = new List<LogMessage>();
        void Record(LogMessage message)
        {
            if (message.Text.Contains("amazon-aps", StringComparison.Ordinal))
                lock (lines)
                    lines.Add(message);
        }
        var loader = new AmazonAPSAdLoaderV2_0(new AmazonAPSConnectorV2_0());
        var service = new AmazonAPSServiceV2_0(loader, null!);

        Log.Received += Record;
        var request = service.TryLoadingAPSAd(AdType.Banner, "unit", "slot", null, false, null, default);
        // Unsubscribing before the assertions keeps the list from changing while it is searched.
        Log.Received -= Record;

        // With no app id and no support on the desktop, the call returns a task that is already
        // finished.
        Assert.True(request.IsCompletedSuccessfully);
        Assert.Contains(lines, line => line.Text.EndsWith("will not be used (not supported in Editor)"));
        Assert.Contains(lines, line => line.Text.EndsWith("Amazon APS not available"));
        Assert.DoesNotContain(lines, line => line.IsError);
    }

    private static Task Request(AmazonAPSServiceV2_0 service) =>
        service.TryLoadingAPSAd(AdType.Banner, "unit", "slot", "app", false, null, CancellationToken.None);

    /// <summary>Makes a second first call for the same unit while the first is starting its request.</summary>
    private sealed class ReenteringLoader : IAmazonAPSAdLoaderV2_0
    {
        public AmazonAPSServiceV2_0? Service;
        public Task? Inner;

        public bool IsAmazonAPSAvailable(string? appId)
        {
            if (Inner is null && Service is not null)
            {
                // The placeholder makes Inner non-null before the nested call comes back here,
                // which stops the recursion after one level.
                Inner = Task.CompletedTask;
                Inner = Request(Service);
            }
            return true;
        }

        public void EnsureInitialized(string appId, DebugConfig.DebugAmazonAPS? debugConfig) { }

        // Each request is still waiting for its bid when the test looks.
        public Task LoadBannerAd(
            IMaxApi maxConnector,
            string adUnitId,
            string amazonSlotId,
            bool isTablet,
            CancellationToken token
        ) => new TaskCompletionSource().Task;

        public Task LoadInterstitialAd(
            IMaxApi maxConnector,
            string adUnitId,
            string amazonSlotId,
            bool isTablet,
            CancellationToken token
        ) => Task.CompletedTask;

        public Task LoadRewardAd(
            IMaxApi maxConnector,
            string adUnitId,
            string amazonSlotId,
            bool isTablet,
            CancellationToken token
        ) => Task.CompletedTask;
    }
}
