namespace LexmoorSolitaire.Tests;

public sealed class InboxRulesTests : AppTest
{
    [Fact]
    public void PopupsWaitOnceUntilSeen_NewsAreListed_AndOtherKindsAreIgnored()
    {
        Player.AnnouncementController.MarkAnnouncementAsViewed("seen");
        var service = new LxAnnouncementService(App);

        service.ParseAnnouncements([
            Announcement("seen", "BasicAnnouncementV1"),
            Announcement("popup", "BasicAnnouncementV1"),
            Announcement("popup", "BasicAnnouncementV1"),
            Announcement("odd", "Billboard"),
            Announcement("news", "News"),
        ]);

        Assert.Equal(["popup"], service.AvailableAnnouncements.Keys);
        Assert.Equal(["news"], service.News.Select(entry => entry.Id));
        Assert.Single(Errors);
        Assert.Null(LxInboxNewsItem.Create(Announcement("news", "InboxMessage")));
    }

    [Theory]
    [InlineData(-2, "Expires Today")]
    [InlineData(0.5, "Expires Today")]
    [InlineData(1.5, "Expires in 1 day")]
    [InlineData(5.9, "Expires in 5 days")]
    [InlineData(6, "Expires in 1 week")]
    [InlineData(14.5, "Expires in 2 weeks")]
    [InlineData(15, "Expires in 3 weeks")]
    [InlineData(30, "Expires in 1 month")]
    [InlineData(31, "")]
    public void AMessageSaysHowLongItStays(double days, string expected) =>
        Assert.Equal(expected, LxInboxMessageCellView.ExpiryText(TimeSpan.FromDays(days)));

    [Theory]
    // read, claimed, gifts, days left -> unclaimed count shown (or null), faded
    [InlineData(false, false, 2, 3, null, false)]
    [InlineData(true, false, 2, 3, "2", false)]
    [InlineData(true, true, 2, 3, null, true)]
    [InlineData(true, false, 0, 3, null, true)]
    [InlineData(true, false, 0, 40, null, false)]
    [InlineData(false, false, 0, 3, null, false)]
    public void AReadMessageCountsItsGiftsAndFadesOnceNothingIsLeftToTake(
        bool read,
        bool claimed,
        int gifts,
        double days,
        string? count,
        bool faded
    )
    {
        var clock = new FixedServerTime();
        App.ServerTime = clock;
        var cell = new LxInboxMessageCellView(_ => { });
        var item = new LxInboxItem
        {
            HasBeenRead = read,
            HasBeenClaimed = claimed,
            ExpirationDate = clock.UtcNowAlwaysAvailable.AddDays(days),
            Data = new()
            {
                Gifts =
                [
                    .. Enumerable
                        .Range(0, gifts)
                        .Select(_ => new LxInboxItem.LxInboxItemGift { Name = LxInboxItem.GiftAdjustCurrency }),
                ],
            },
        };
        cell.SetData(item);
        Assert.Equal(count, cell.ShowsUnclaimed ? cell.UnclaimedText : null);
        Assert.Equal(faded ? LxInboxMessageCellView.ExpiringAlpha : 1, cell.ContentAlpha);
    }

    [Fact]
    public void TheTracksFirstMilestoneTakesHalfAStep_AndTheBarFillsAsTheScoreClimbs()
    {
        int[] goals = [10, 20, 30];

        var first = ProgressMeterData.Of(goals, 0, 10);
        var second = ProgressMeterData.Of(goals, 10, 20);
        var full = ProgressMeterData.Of(goals, 0, 60);

        Assert.Equal((0f, 0.2f), (first.PreviousProgress, first.CurrentProgress), Tolerance);
        Assert.Equal((0.2f, 0.4f), (second.PreviousProgress, second.CurrentProgress), Tolerance);
        Assert.Equal((1f, 1f), (full.CurrentProgress, full.CurrentTopProgress), Tolerance);
    }

    private static readonly IEqualityComparer<(float, float)> Tolerance = EqualityComparer<(float, float)>.Create(
        (a, b) => Math.Abs(a.Item1 - b.Item1) < 1e-4 && Math.Abs(a.Item2 - b.Item2) < 1e-4
    );

    private static LxAnnouncement Announcement(string id, string kind) =>
        new()
        {
            Id = id,
            MessageBlueprint = kind,
            Message = """{ "name": "n", "text": { "en": { "title": "t" } } }""",
        };
}
