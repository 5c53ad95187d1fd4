/*
 * Pins down the small rules of the inbox: which announcements are kept, how a message row
 * describes itself, how track progress is worked out, how links, pictures and bodies are read, and
 * how gifts are granted. Most tests call one parser, cell or handler directly with table rows,
 * without opening a dialog. Those for rows with an expiry put a fixed clock into the app first,
 * and the gift tests compare the player's holdings before and after and look at the logged errors.
 */
namespace LexmoorSolitaire.Tests;

public sealed class InboxRulesTests : AppTest
{
    [Fact]
    public void PopupsWaitOnceUntilSeen_NewsAreListed_AndOtherKindsAreIgnored()
    {
        // Marked before parsing, so the announcement with this id is left out.
        Player.AnnouncementController.MarkAnnouncementAsViewed("seen");
        var service = new LxAnnouncementService(App);

        service.ParseAnnouncements([
            Announcement("seen", "BasicAnnouncementV1"),
            Announcement("popup", "BasicAnnouncementV1"),
            Announcement("popup", "BasicAnnouncementV1"),
            Announcement("odd", "Billboard"),
            Announcement("numbered", "0"),
            Announcement("news", "News"),
        ]);

        // The popup sent twice is kept once. Neither an unknown kind nor a number in place of a
        // kind's name gets in, and the whole batch logs a single error.
        Assert.Equal(["popup"], service.AvailableAnnouncements.Keys);
        Assert.Equal(["news"], service.News.Select(entry => entry.Id));
        Assert.Single(Errors);
        // An announcement of another kind makes no news item but null.
        Assert.Null(LxInboxNewsItem.Create(Announcement("news", "InboxMessage")));
    }

    /// <summary>
    /// Part days are dropped, so 5.9 reads as 5 days, and anything under one day, or already past,
    /// is today. From 6 days on, the whole days are divided by 7 and rounded up: 14.5 becomes 14
    /// and gives 2 weeks, 15 gives 3. Thirty days make a month, and 31 show nothing.
    /// </summary>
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

    /// <summary>
    /// The count appears on a read message whose gifts are still unclaimed. Fading needs a read
    /// message with nothing left to take and an expiry that is near: the same giftless message
    /// fades with 3 days left but not with 40.
    /// </summary>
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
        // The cell has to measure the days left against the same clock that the expiry date below
        // is built from.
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
        // The text counts only while the cell shows it, so a hidden count is compared as null.
        Assert.Equal(count, cell.ShowsUnclaimed ? cell.UnclaimedText : null);
        Assert.Equal(faded ? LxInboxMessageCellView.ExpiringAlpha : 1, cell.ContentAlpha);
    }

    /// <summary>
    /// The goals add up, so the milestones stand at scores 10, 30 and 60. The first takes half a
    /// step of the bar and the others a full one, which makes a step 1 / 2.5 = 0.4. Score 10 is
    /// thus at 0.2, and score 20, halfway from 10 to 30, at 0.2 + 0.2 = 0.4.
    /// </summary>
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

    /// <summary>
    /// With a single goal there is no half step: 5 of 10 fills half the bar.
    /// </summary>
    [Fact]
    public void ALoneMilestoneOwnsTheWholeBar()
    {
        var half = ProgressMeterData.Of([10], 0, 5);
        var full = ProgressMeterData.Of([10], 0, 10);

        Assert.Equal((0.5f, 0.5f), (half.CurrentProgress, half.CurrentTopProgress), Tolerance);
        Assert.Equal((1f, 1f), (full.CurrentProgress, full.CurrentTopProgress), Tolerance);
    }

    /// <summary>
    /// The style is matched against the variants' node names with case counting, so Blue falls back
    /// to green, the first variant, just as an unknown or empty style does.
    /// </summary>
    [Theory]
    [InlineData("blue", "blue")]
    [InlineData("plum", "plum")]
    [InlineData("Blue", "green")]
    [InlineData("purple", "green")]
    [InlineData("", "green")]
    public void ALinkButtonWearsTheVariantItsStyleNamesExactly_OrTheFirst(string style, string shown)
    {
        var button = new LxMessageBlueprintBasicAlternatingButton();

        button.ConfigureButton(style, "Read more", "https://lexmoor.test", new());

        // The index is kept beside the variant because its text sits at the same place in the
        // separate ButtonTexts list. Exactly one variant may be active.
        var active = button.Buttons.Select((variant, i) => (variant, i)).Where(entry => entry.variant.Node.ActiveSelf);
        var (variant, index) = Assert.Single(active);
        Assert.Equal((shown, "Read more"), (variant.Node.Name, button.ButtonTexts[index].Text));
    }

    /// <summary>
    /// The column is 760 wide. A picture of 900 by 300 is scaled by 760 / 900, which gives a height
    /// of 253.33; narrower ones are not enlarged.
    /// </summary>
    [Theory]
    [InlineData(400, 200, 400, 200)]
    [InlineData(760, 100, 760, 100)]
    [InlineData(900, 300, 760, 253.33333)]
    public void AMessagePictureShowsAtItsOwnSize_ShrunkOnlyToFitTheColumn(
        float width,
        float height,
        float shownWidth,
        float shownHeight
    ) => Assert.Equal((shownWidth, shownHeight), LxContentBlockHandlerImage.DisplaySize(new(width, height)), Tolerance);

    /// <summary>
    /// Enum.TryParse would by itself accept numbers and comma-separated names, so the rows with 1,
    /// 0 and a pair of names hold the reading to one exact name. A link comes from the url key
    /// alone, a number there is read as its text, and the player id placeholder is still unfilled
    /// at this point.
    /// </summary>
    [Theory]
    // behaviour text, url data as JSON (or null), behaviour read, link read
    [InlineData(
        "openUrl",
        "{\"url\": \"https://lexmoor.test/{{playerId}}\"}",
        "openUrl",
        "https://lexmoor.test/{{playerId}}"
    )]
    [InlineData("close", null, "close", null)]
    [InlineData("openUrl", "{\"link\": \"https://lexmoor.test\"}", "openUrl", null)]
    [InlineData("openUrl", "{\"url\": 42}", "openUrl", "42")]
    [InlineData("OpenUrl", null, null, null)]
    [InlineData("1", null, null, null)]
    [InlineData("0", null, null, null)]
    [InlineData("close, openUrl", null, null, null)]
    public void APopupButtonDoesOnlyWhatItsBehaviourNamesExactly(
        string text,
        string? data,
        string? behaviour,
        string? url
    )
    {
        var read = new LxAnnouncementButtonBehavior
        {
            Behavior = text,
            Data = data is null
                ? null
                : Newtonsoft.Json.JsonConvert.DeserializeObject<Dictionary<string, Newtonsoft.Json.Linq.JToken?>>(data),
        };
        Assert.Equal((behaviour, url), (read.Parsed?.ToString(), read.Url));
    }

    /// <summary>
    /// A known kind must match in case to get its colour and stamp. Any other text is shown as it
    /// came, with each opening angle bracket wrapped in noparse, so that markup sent by the server
    /// appears as plain characters. A missing kind gives an empty text.
    /// </summary>
    [Theory]
    [InlineData("Reward", "<color=#C7791A>Reward</color>", true)]
    [InlineData("Customer Support", "<color=#7B45B0>Customer Support</color>", true)]
    [InlineData("Promo", "Promo", false)]
    [InlineData("reward", "reward", false)]
    [InlineData("<b>Odd</b>", "<noparse><</noparse>b>Odd<noparse><</noparse>/b>", false)]
    [InlineData(null, "", false)]
    public void AMessageRowNamesItsKind_AndOnlyAKnownKindWearsAStampAndColour(string? type, string text, bool stamped)
    {
        App.ServerTime = new FixedServerTime();
        var cell = new LxInboxMessageCellView(_ => { });

        cell.SetData(new LxInboxItem { Data = new() { Message = new() { MessageType = type } } });

        Assert.Equal((text, stamped), cell.TypeShown);
    }

    // A message's body comes from the server as it stands: a body of another shape is refused, never raised.
    [Theory]
    [InlineData("""[{ "type": "text", "value": { "en": "Hi" } }]""", true)]
    [InlineData("""[{ "type": { "a": 1 } }]""", false)]
    [InlineData("""[{ "type": "image", "value": 5 }]""", false)]
    [InlineData("""{ "type": "text" }""", false)]
    [InlineData("null", false)]
    public void AMessageBodyOfAnotherShapeReadsAsNothing(string body, bool read)
    {
        // Parsing the text null yields a JSON null token and not a C# null, so that row tests a
        // body which is present but empty.
        var message = new LxInboxItem.LxInboxItemMessage { Data = Newtonsoft.Json.Linq.JToken.Parse(body) };

        Assert.Equal(read, message.TryGetData(out List<LxInboxContentBlock?>? blocks));
        Assert.Equal(read, blocks is not null);
    }

    /// <summary>
    /// An amount sent as text is converted, and a negative one grants nothing without counting as
    /// bad data. An unknown currency, a number as currency, keys in the wrong case and an amount
    /// that is no number are logged as bad.
    /// </summary>
    [Theory]
    [InlineData("""{ "currency": "Coins", "amount": 25 }""", 25, false)]
    [InlineData("""{ "currency": "Coins", "amount": "25" }""", 25, false)]
    [InlineData("""{ "currency": "Coins", "amount": -5 }""", 0, false)]
    [InlineData("""{ "currency": "Gold", "amount": 25 }""", 0, true)]
    [InlineData("""{ "currency": 7, "amount": 25 }""", 0, true)]
    [InlineData("""{ "Currency": "Coins", "Amount": 25 }""", 0, true)]
    [InlineData("""{ "currency": "Coins", "amount": "lots" }""", 0, true)]
    public void ACurrencyGiftGrantsItsAmount_OrLogsBadDataAndGrantsNothing(string data, int granted, bool bad)
    {
        var coins = Player.Inventory.GetCurrencyController(CurrencyId.Coins);
        // The grant is measured as a difference, so the balance a new player starts with does not
        // matter.
        var before = coins.Current;
        var gift = Newtonsoft.Json.JsonConvert.DeserializeObject<LxInboxItem.LxInboxItemGift>(
            $$"""{ "name": "ADJUST_CURRENCY", "data": {{data}} }"""
        )!;

        new LxInboxItemGiftHandlerAdjustCurrency(App, new VtLogger("Gifts")).ApplyGift(gift);

        Assert.Equal(granted, coins.Current - before);
        Assert.Equal(bad, Errors.Any(e => e.Contains("Unable to apply gift of type ADJUST_CURRENCY due to bad data")));
    }

    /// <summary>
    /// Both handlers must swallow the failure and log it. The amount throws during conversion; the
    /// portrait id is a long, the type Json.NET gives a whole number read into an untyped value.
    /// </summary>
    [Fact]
    public void AGiftThatFailsInAnUnforeseenWayIsLoggedAndSkipped_AndAPortraitIdThatIsNoTextIsNone()
    {
        var currency = new LxInboxItem.LxInboxItemGift
        {
            Name = LxInboxItem.GiftAdjustCurrency,
            Data = { ["currency"] = "Coins", ["amount"] = new Unconvertible() },
        };
        var portrait = new LxInboxItem.LxInboxItemGift { Name = "GRANT_PORTRAIT", Data = { ["portraitId"] = 42L } };
        var owned = Player.PortraitsDataController.GetCollectedPortraits().Count;

        new LxInboxItemGiftHandlerAdjustCurrency(App, new VtLogger("Gifts")).ApplyGift(currency);
        new LxInboxItemGiftHandlerGrantPortrait(App, new VtLogger("Gifts")).ApplyGift(portrait);

        Assert.Contains(Errors, e => e.Contains("Unable to apply gift of type ADJUST_CURRENCY due to bad data"));
        Assert.Contains(Errors, e => e.Contains("Portrait Id must be correct string."));
        // The portrait handler has its own message for a wrong id, so the general one naming the
        // gift type must not appear as well.
        Assert.DoesNotContain(Errors, e => e.Contains("GRANT_PORTRAIT"));
        Assert.Equal(owned, Player.PortraitsDataController.GetCollectedPortraits().Count);
    }

    /// <summary>A value whose conversion fails with an exception no parser would throw.</summary>
    private sealed class Unconvertible : IConvertible
    {
        /// <summary>
        /// Object marks a type that is none of the basic ones, so code that switches on the type
        /// code cannot take it for a number.
        /// </summary>
        public TypeCode GetTypeCode() => TypeCode.Object;

        /// <summary>
        /// Convert.ToInt32 on an object calls this method, so the exception comes up in the middle
        /// of reading the amount. The other conversions throw too, apart from the one to text.
        /// </summary>
        public int ToInt32(IFormatProvider? provider) => throw new InvalidOperationException("Not now.");

        public bool ToBoolean(IFormatProvider? provider) => throw new NotSupportedException();

        public byte ToByte(IFormatProvider? provider) => throw new NotSupportedException();

        public char ToChar(IFormatProvider? provider) => throw new NotSupportedException();

        public DateTime ToDateTime(IFormatProvider? provider) => throw new NotSupportedException();

        public decimal ToDecimal(IFormatProvider? provider) => throw new NotSupportedException();

        public double ToDouble(IFormatProvider? provider) => throw new NotSupportedException();

        public short ToInt16(IFormatProvider? provider) => throw new NotSupportedException();

        public long ToInt64(IFormatProvider? provider) => throw new NotSupportedException();

        public sbyte ToSByte(IFormatProvider? provider) => throw new NotSupportedException();

        public float ToSingle(IFormatProvider? provider) => throw new NotSupportedException();

        public string ToString(IFormatProvider? provider) => nameof(Unconvertible);

        public object ToType(Type conversionType, IFormatProvider? provider) => throw new NotSupportedException();

        public ushort ToUInt16(IFormatProvider? provider) => throw new NotSupportedException();

        public uint ToUInt32(IFormatProvider? provider) => throw new NotSupportedException();

        public ulong ToUInt64(IFormatProvider? provider) => throw new NotSupportedException();
    }

    /// <summary>
    /// Compares both parts to within 0.0001, because the expected fractions are not exact as
    /// floats. No hash function is given, so the comparer serves for equality but would throw if
    /// used in a set or dictionary.
    /// </summary>
    private static readonly IEqualityComparer<(float, float)> Tolerance = EqualityComparer<(float, float)>.Create(
        (a, b) => Math.Abs(a.Item1 - b.Item1) < 1e-4 && Math.Abs(a.Item2 - b.Item2) < 1e-4
    );

    /// <summary>
    /// The message body is the same valid JSON text for each announcement, so the id and the kind
    /// alone decide what becomes of it.
    /// </summary>
    private static LxAnnouncement Announcement(string id, string kind) =>
        new()
        {
            Id = id,
            MessageBlueprint = kind,
            Message = """{ "name": "n", "text": { "en": { "title": "t" } } }""",
        };
}
