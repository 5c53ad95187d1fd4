/*
 * Drives the download queue by hand: requests go in through Request, nothing starts until the
 * queue's Update runs, and Download records each start with a task that the test later completes
 * or fails. Time moves only when a test advances the host's clock, which makes retry waits exact.
 * The last tests check static helpers of the addressables service that deal with start-up, error
 * reports and key names.
 */
namespace LexmoorSolitaire.Tests;

public sealed class DownloadQueueTests : AppTest
{
    /// <summary>
    /// The manifest entries carry the hash of these same bytes, so what the tests put in the cache
    /// matches the entry.
    /// </summary>
    private static readonly byte[] Archive = [1, 2, 3];

    private readonly BundleCache _cache = BundleSystem.DefaultCache;
    /// <summary>
    /// Kept in starting order, so the last entry is the latest attempt.
    /// </summary>
    private readonly List<(BundleVersion Bundle, TaskCompletionSource Result)> _started = [];
    private readonly LxAddressablesCatalog _catalog;
    private readonly LxAddressablesDownloadManager _queue;
    private bool _online = true;

    public DownloadQueueTests()
    {
        // Makes three bundles named a, b and c, each with one text asset and all under the label
        // "all".
        var bundles = "abc".Select(name => new BundleEntry(
            $"{name}",
            "https://cdn.example/" + name,
            ["all"],
            [$"{name}.txt"],
            BundleArchive.Hash(Archive)
        ));
        _catalog = new LxAddressablesCatalog(new LocationMap(new BundleManifest([.. bundles])), _cache);
        // The online state is passed as a function, so a test can change it midway. The limit of 1
        // counts requests, not bundles: one request may start several bundles together.
        _queue = new LxAddressablesDownloadManager(_catalog, Download, () => _online, 1, default);
    }

    private string Started => string.Concat(_started.Select(download => download.Bundle.Name));

    [Fact]
    public void TheMostUrgentRequestGoesFirstAndAmongEqualsTheNewest()
    {
        Task[] requests =
        [
            Request("a", DownloadPriority.Normal),
            Request("b", DownloadPriority.Critical),
            Request("c", DownloadPriority.Normal),
        ];
        _queue.Update();
        Assert.Equal("b", Started);

        for (var i = 0; i < requests.Length; i++)
        {
            // Download stores nothing itself, so the bundle goes into the cache before its task
            // completes. The Update that follows starts the next request, which fills the entry
            // the next round reads.
            _cache.Store(_started[i].Bundle, Archive);
            _started[i].Result.SetResult();
            _queue.Update();
        }

        // b is critical; c and a are equal, and c was added later.
        Assert.Equal("bca", Started);
        Assert.All(requests, request => Assert.True(request.IsCompletedSuccessfully));
    }

    [Fact]
    public void AllBundlesOfOneRequestStartTogether()
    {
        _queue.EnqueueDownload(
            _catalog.ResolveBundles(null, null, ["unknown", "all"], remoteOnly: true),
            DownloadPriority.Low
        );
        _queue.Update();

        Assert.Equal("abc", Started);
        Assert.Throws<KeyNotFoundException>(() => _queue.IsAssetAvailableLocally("unknown"));
    }

    [Fact]
    public void RetriesWaitLongerEachTimeButNotAfterComingBackOnline()
    {
        Request("a", DownloadPriority.Normal);
        _queue.Update();
        foreach (var seconds in (int[])[1, 10, 30, 60, 1000])
        {
            var attempts = FailLastAttempt();
            // Checks both sides of each wait: no new attempt 0.1 seconds before it ends, and
            // exactly one 0.1 seconds after.
            UpdateAfter(seconds - 0.1);
            Assert.Equal(attempts, _started.Count);
            UpdateAfter(0.2);
            Assert.Equal(attempts + 1, _started.Count);
        }

        var before = FailLastAttempt();
        // The queue needs an Update while offline to notice the change. Back online it retries
        // within a second, though the last wait was 1000.
        _online = false;
        UpdateAfter(1);
        _online = true;
        UpdateAfter(1);
        Assert.Equal(before + 1, _started.Count);
    }

    /// <summary>
    /// The number of checks is part of the contract: a cache that is never ready is given up after
    /// 12 checks with a wait of 0.1, and after 2 with no wait, so the last row misses one ready at
    /// the third.
    /// </summary>
    [Theory]
    [InlineData(3, 0.1, true, 3)]
    [InlineData(11, 0.1, true, 11)]
    [InlineData(int.MaxValue, 0.1, false, 12)]
    [InlineData(3, 0, false, 2)]
    public void TheBundleCacheIsCheckedQuicklyBeforeStartUpWaitsForIt(
        int readyAtCheck,
        double blockingWait,
        bool ready,
        int checks
    )
    {
        var made = 0;
        var wait = LxAddressablesService.WaitForMotorCacheInit(() => ++made >= readyAtCheck, 0, blockingWait);

        Assert.Equal(ready, Await(wait));
        Assert.Equal(checks, made);
        Assert.Equal(ready ? [] : ["Timed out waiting for the bundle cache"], Errors.Select(Last));

        static string Last(string line) => line[(line.LastIndexOf("> ", StringComparison.Ordinal) + 2)..];
    }

    [Theory]
    [InlineData("https://example.com/bundles/lvl_00000", true)]
    [InlineData("http://127.0.0.1:7480/bundles/lvl_00000", true)]
    [InlineData("file:///opt/lexmoor/content/lvl_00000", false)]
    [InlineData("content/bundles/lvl_00000", false)]
    public void DuringLaunchOnlyARequestOnTheWebIsReported(string url, bool reported)
    {
        using var request = new WebRequest(url);
        LxAddressablesService.ReportRequestDuringLaunch(request);
        Assert.Equal(reported ? 1 : 0, Errors.Count(line => line.Contains(url)));
    }

    /// <summary>
    /// A separator is added only once the text so far is more than blanks: " " then "a" gives " a",
    /// but an empty entry after "a" still gets its own, as in "a, , b". Nested lists are flattened.
    /// </summary>
    public static TheoryData<object?, string> KeyNames =>
        new()
        {
            { null, "" },
            { "lvl_00000", "lvl_00000" },
            { new[] { "a", "b" }, "a, b" },
            { new[] { " ", "a" }, " a" },
            { new object?[] { "", null, "a", "", "b" }, "a, , b" },
            { new object[] { "a", new[] { "b", "c" }, 7 }, "a, b, c, 7" },
        };

    [Theory]
    [MemberData(nameof(KeyNames))]
    public void AKeyListIsNamedInOrderWithASeparatorOnceTheTextShowsSomething(object? keys, string name) =>
        Assert.Equal(name, LxAddressablesService.KeyName(keys));

    private Task Request(string key, DownloadPriority priority) =>
        _queue.EnqueueDownload(_catalog.ResolveBundles(key, null, null, remoteOnly: true), priority);

    private Task Download(ResourceLocation bundle)
    {
        _started.Add((bundle.Version, new TaskCompletionSource()));
        return _started[^1].Result.Task;
    }

    /// <summary>
    /// The Update lets the queue see the failure and begin its wait. The count returned is the one
    /// before any retry.
    /// </summary>
    private int FailLastAttempt()
    {
        _started[^1].Result.SetException(new IOException());
        _queue.Update();
        return _started.Count;
    }

    private void UpdateAfter(double seconds)
    {
        Host.Clock.Advance(TimeSpan.FromSeconds(seconds));
        _queue.Update();
    }
}
