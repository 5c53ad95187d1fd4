/*
 * Exercises LxLtoService against a FakeContent whose chunk list can load as nothing, fail or name
 * labels that are local, remote or uncatalogued. The constructor stocks one current offer for the
 * tests to find. Ready builds the service, waits for it and clears Errors, so later error checks
 * see only what the test itself caused. The failed-load test builds its own service, because it
 * inspects the faulted task.
 */
namespace LexmoorSolitaire.Tests;

public sealed class LtoServiceTests : ShopTest
{
    private readonly FakeContent _content = new(FakeContent.Ramp("moor", 10));

    public LtoServiceTests()
    {
        Host.Step();
        // Noon lies a day inside both ends of the window, which the date-checked lookup relies on.
        Stock("offer", bundle => (bundle.StartDate, bundle.EndDate) = (Noon.AddDays(-1), Noon.AddDays(1)));
    }

    [Fact]
    public void WithAChunkListThatLoadsAsNothing_TheOfferIsStillReported_ButNothingIsFetchedOrFound()
    {
        // Has to be set before Ready, since the service loads the chunk list while it becomes
        // ready.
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
        // A faulted task also counts as completed, so the wait ends on failure and the exception
        // can be read from the task instead of being thrown here.
        Host.RunUntil(() => service.WaitForReady().IsCompleted, 1);
        Assert.IsType<IOException>(service.WaitForReady().Exception?.InnerException);

        Assert.False(service.IsReady);
        // With the date check off, only the missing readiness can be what turns the offer down.
        Assert.False(service.TryGetLimitedTimeOffer(out _, checkDate: false));
        Assert.Contains("Service not yet ready", Assert.Single(Errors));
    }

    [Theory]
    [InlineData("on the device", "AreLtoLabelsAvailableLocally [autumn] = True", false)]
    [InlineData("remote", "AreLtoLabelsAvailableLocally [autumn] = False", true)]
    [InlineData(
        "uncatalogued",
        "LTO labels [autumn] not in addressable catalog (KeyNotFoundException); treating as unavailable.",
        true
    )]
    public void TheLabelsOfAChunk_AreToldOfInOneLine_AndFetchedUnlessOnTheDevice(
        string where,
        string line,
        bool fetched
    )
    {
        _content.Texts[LxLtoService.ContentChunksAssetKey] =
            """{ "LtoChunks": [ { "OfferType": "Default", "Labels": ["autumn"] } ] }""";
        if (where == "remote")
            _content.Remote.Add("autumn");
        if (where == "uncatalogued")
            _content.Uncatalogued.Add("autumn");
        var service = Ready();
        List<string> told = [];
        void Note(LogMessage message) => told.Add(message.Text);
        // Subscribed after Ready, so start-up messages stay out of the list; the finally block
        // unsubscribes even if the download throws.
        Log.Received += Note;
        try
        {
            service.TryContentChunkDownload(null);
        }
        finally
        {
            Log.Received -= Note;
        }

        Assert.EndsWith(line, Assert.Single(told, text => text.Contains("[autumn]")));
        Assert.Equal(fetched, _content.Queued.Count == 1);
        Assert.Empty(Errors);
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
