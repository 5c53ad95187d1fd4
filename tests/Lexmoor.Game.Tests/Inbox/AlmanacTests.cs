/*
 * Feeds almanac documents, built as JSON, through the system that turns them into typed bundles,
 * and checks which items are served, in what order, and what happens to unreadable ones. The test
 * class is itself the time provider, with the clock held at 100, so an item's start and end place
 * it in the past, present or future. Two further tests cover the stored copy that a later run
 * reads back through LxAlmanacDataManager.
 */
using Corvane.Basework;
using Newtonsoft.Json;

namespace LexmoorSolitaire.Tests;

public sealed class AlmanacTests : AppTest, ITimeProvider
{
    private const string Bundles = nameof(LxProductBundleConfig);

    public long GetCurrentTime() => 100;

    /// <summary>
    /// At time 100, the item ending at 99 is gone, but the one ending at 100 still runs. Running
    /// items go by latest start, with b and a, both from 100, in the order written; coming ones go
    /// by soonest start, 101 before 150.
    /// </summary>
    [Fact]
    public void RunningItemsComeLatestFirst_ThenTheComingOnes()
    {
        var served = Serve(
            Campaign(
                "c",
                ("over", 0, 99),
                ("ending", 10, 100),
                ("b", 100, 200),
                ("a", 100, 200),
                ("z", 150, 160),
                ("y", 101, 102)
            )
        );

        Assert.Equal(["b", "a", "ending", "y", "z"], served.Select(bundle => bundle.BundleId));
        Assert.Equal(
            (100, "c", "Unknown", "Unknown"),
            (
                served[0].AvailabilityStartDate.ToUnixTimeSeconds(),
                served[0].AlmanacMetadata?.CampaignId,
                served[0].AlmanacMetadata?.CampaignName,
                served[0].AlmanacMetadata?.ContentName
            )
        );
    }

    [Fact]
    public void TheFirstOfAnIdCounts_AndWhatIsSpoiltCostsOnlyItself()
    {
        // The number under note and the start date that is no number cost only their own entries.
        // The second campaign c is dropped whole, and campaign d loses its item because the id a
        // is taken, so the end date stays 500 and not 900.
        var served = Serve(
            """{ "note": 1, "bad": { "campaignId": "bad", "startDate": "soon" } }""",
            Campaign("c", ("a", 0, 500)),
            Campaign("c", ("repeated campaign", 0, 500)),
            Campaign("d", ("a", 0, 900))
        );

        Assert.Equal(500, Assert.Single(served).AlmanacMetadata?.EndDate);
    }

    [Fact]
    public void AnItemThatDoesNotConvertIsReportedAndLeftOut()
    {
        // The id 7 is text in the JSON and still converts to an int; seven does not.
        var system = SystemOf(Campaign("c", ("7", 0, 500), ("seven", 0, 500)));

        Assert.Equal([new Numbered(7)], system.GetContentAccessor<Numbered>(Bundles)!.GetActiveAndUpcomingContent());
        Assert.Contains("Failed to deserialize content seven", Assert.Single(Errors));
    }

    [Fact]
    public void TheNextRunIsServedFromTheStoredCopyUntilItIsReady()
    {
        var service = new LxAlmanacService(new DefaultAlmanacBaseworkProvider(app: null!));
        Assert.Empty(service.GetContent<LxProductBundleConfig>(Bundles));
        Host.Step();

        // Saved by a separate manager, so the service can find the bundle only in what was stored.
        Await(new LxAlmanacDataManager().SaveDataAsync(Serve(Campaign("c", ("a", 10, 500)))));

        var stored = Assert.Single(service.GetContent<LxProductBundleConfig>(Bundles));
        Assert.Equal(
            ("a", LxProductSpecialType.LimitedTimeOfferXmas, 500),
            (stored.BundleId, stored.ProductSpecialType, stored.AvailabilityEndDate.ToUnixTimeSeconds())
        );
    }

    [Fact]
    public void AFirstRunHasNoStoredCopy_AndSaysSo()
    {
        List<LogMessage> lines = [];
        Log.Received += lines.Add;
        try
        {
            Assert.Empty(new LxAlmanacDataManager().LoadData<LxProductBundleConfig>());
        }
        finally
        {
            // Log.Received outlives the test. Removing works although this is a new delegate,
            // because delegates with the same target and method are equal.
            Log.Received -= lines.Add;
        }

        var line = Assert.Single(lines, line => line.Text.Contains("Unable to load Almanac data: "));
        Assert.Equal(LogKind.Info, line.Kind);
        Assert.Contains(nameof(DirectoryNotFoundException), line.Text);
    }

    /// <summary>
    /// Writes one campaign as a JSON document, with the item's id serving as key, content id and
    /// bundle id. Ids must differ within a call, since ToDictionary throws on a repeated key;
    /// repeat one across campaigns instead.
    /// </summary>
    private static string Campaign(string campaignId, params (string Id, long Start, long End)[] items)
    {
        var contents = items.ToDictionary(
            item => item.Id,
            item => new
            {
                startDate = item.Start,
                endDate = item.End,
                contentSchedulerData = new
                {
                    only = new
                    {
                        contentId = item.Id,
                        contentType = Bundles,
                        contentData = new { bundleId = item.Id, specialType = "LimitedTimeOfferXmas" },
                    },
                },
            }
        );
        return JsonConvert.SerializeObject(new { any = new { campaignId, contents } });
    }

    private List<LxProductBundleConfig> Serve(params string[] documents) =>
        SystemOf(documents).GetContentAccessor<LxProductBundleConfig>(Bundles)!.GetActiveAndUpcomingContent();

    /// <summary>
    /// Documents go in as listed, and that order decides which holder of a repeated id counts.
    /// </summary>
    private AlmanacSystem SystemOf(params string[] documents)
    {
        var data = AlmanacData.Empty;
        Array.ForEach(documents, data.AddDocument);
        var system = new AlmanacSystem(this, new BWLogger());
        system.SetAlmanacData(data);
        return system;
    }

    /// <summary>
    /// A record compares by value, so a converted item can equal one built in the test.
    /// </summary>
    private sealed record Numbered(int BundleId);
}
