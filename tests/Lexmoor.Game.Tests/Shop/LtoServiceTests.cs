namespace LexmoorSolitaire.Tests;

public sealed class LtoServiceTests : ShopTest
{
    private readonly FakeContent _content = new(FakeContent.Ramp("moor", 10));

    public LtoServiceTests()
    {
        Host.Step();
        Stock("offer", bundle => (bundle.StartDate, bundle.EndDate) = (Noon.AddDays(-1), Noon.AddDays(1)));
    }

    [Fact]
    public void WithAChunkListThatLoadsAsNothing_TheOfferIsStillReported_ButNothingIsFetchedOrFound()
    {
        _content.Empty.Add(LxLtoService.ContentChunksAssetKey);
        var service = Ready();
        var downloaded = false;

        service.TryContentChunkDownload(() => downloaded = true);

        Assert.True(service.TryGetLimitedTimeOffer(out var offer, checkDate: true));
        Assert.Equal("offer", offer.BundleConfig.BundleId);
        Assert.Null(service.GetContentLtoChunk(offer.BundleConfig.ProductSpecialType));
        Assert.Null(Await(offer.TryGetLimitedTimeOfferDialog()));
        Assert.Empty(_content.Queued);
        Assert.False(downloaded);
        Assert.Contains("Content chunk list asset not loaded", Assert.Single(Errors));
    }

    [Fact]
    public void AChunkListThatFailsToLoad_LeavesTheServiceNotReady_AndReportsNoOffer()
    {
        _content.FailsOnce.Add(LxLtoService.ContentChunksAssetKey);
        var service = new LxLtoService(App, _content, App.Configs, _content, Almanac());
        Host.RunUntil(() => service.WaitForReady().IsCompleted, 1);
        Assert.IsType<IOException>(service.WaitForReady().Exception?.InnerException);

        Assert.False(service.IsReady);
        Assert.False(service.TryGetLimitedTimeOffer(out _, checkDate: false));
        Assert.Contains("Service not yet ready", Assert.Single(Errors));
    }

    private LxLtoService Ready()
    {
        var service = new LxLtoService(App, _content, App.Configs, _content, Almanac());
        Await(service.WaitForReady());
        Errors.Clear();
        return service;
    }

    private static LxAlmanacService Almanac() => new(new DefaultAlmanacBaseworkProvider(app: null!));
}
