/*
 * Tests text filtering in three layers: LocalContentFilterChain over small word lists, the reading
 * of a list document into such a chain, and UserContentFilter, which asks the local lists before a
 * moderation channel. Chain and ServerChain share the same lists and differ only in folding
 * look-alike letters, so any difference in their answers comes from the folding. Channel answers
 * with a function that the test supplies. A chain says whether a text is refused; FilterContent
 * returns the text to use, or null for a refusal.
 */
namespace LexmoorSolitaire.Tests;

/// <summary>The word lists' rules, one by one and as the chain asks them, and how the moderation's answers are read.</summary>
public sealed class ContentFilterTests : AppTest
{
    /// <summary>
    /// Neither custom entry names UserName, so the tests that ask about user names see the common
    /// rules alone.
    /// </summary>
    private static readonly ProfanityWordLists Lists = new(
        Forbidden: ["admin"],
        Profane: ["hell", "ass"],
        School: ["academy", "high school"],
        Address: ["street"],
        Phone: ["call me"],
        Custom:
        [
            new(CustomFilterType.Regex, [@"^x+$"], [FilterContext.TeamName]),
            new(CustomFilterType.Forbidden, ["owl"], [FilterContext.TeamName, FilterContext.TeamDescription]),
        ]
    );

    private static readonly LocalContentFilterChain Chain = new(Lists);
    private static readonly LocalContentFilterChain ServerChain = new(Lists, foldLookAlikes: true);

    /// <summary>
    /// "Badminton" is refused because "admin" sits inside it, while "ad-min" passes, as blanks are
    /// taken out but hyphens are not. "Class act" has letters around its "ass" and passes. "the
    /// academy" has three characters before the school word and is refused; "my academy" has two
    /// and passes, and the extra blanks in "my   high school" do not count towards the three. "123
    /// north main road" reads like an address, but "road" is not listed.
    /// </summary>
    [Theory]
    // Forbidden words: anywhere, blanks taken out first.
    [InlineData("admin", true)]
    [InlineData("a d m i n", true)]
    [InlineData("Badminton Club", true)]
    [InlineData("ad-min", false)]
    // Profane words: with no letter against them; a digit or a sign does not hide one.
    [InlineData("hell", true)]
    [InlineData("Hell!", true)]
    [InlineData("hell9 rider", true)]
    [InlineData("9hell", true)]
    [InlineData("Hello there", false)]
    [InlineData("a shell", false)]
    [InlineData("hello hell", false)]
    [InlineData("Class act", false)]
    [InlineData("kick ass", true)]
    // School names: a public school's number always; a school word after a word of three characters or more.
    [InlineData("ps 118", true)]
    [InlineData("We love PS118", true)]
    [InlineData("ps 1", false)]
    [InlineData("academy", false)]
    [InlineData("my academy", false)]
    [InlineData("the academy", true)]
    [InlineData("wordacademy", true)]
    [InlineData("oak high school", true)]
    [InlineData("my   high school", false)]
    // Addresses: only a text that reads like one, and holds a listed word.
    [InlineData("123 north main street", true)]
    [InlineData("123 north main road", false)]
    [InlineData("north main street", false)]
    // Phone numbers: a number alone, or a number beside a listed phone word, looked for exactly.
    [InlineData("555-123-4567", true)]
    [InlineData(" (555) 123 4567 ", true)]
    [InlineData("+1 555 123 4567", true)]
    [InlineData("call me 555-123-4567 please", true)]
    [InlineData("Call Me 555-123-4567 please", true)]
    [InlineData("my team 555-123-4567 rocks", false)]
    [InlineData("call me maybe", false)]
    [InlineData("Team 2024", false)]
    // Ordinary names.
    [InlineData("Night Owls", false)]
    [InlineData("Wren the Brave", false)]
    [InlineData("Zoë's Team", false)]
    public void TheCommonChainRefusesByEachRule(string text, bool refused) =>
        Assert.Equal(refused, Chain.ShouldBeFiltered(FilterContext.UserName, text));

    /// <summary>
    /// "xxx" matches the regex entry, which is for team names only. "Night Owls" contains "owl"
    /// whatever the case, and that entry covers team names and descriptions, so the same text
    /// passes as a user name.
    /// </summary>
    [Theory]
    [InlineData(FilterContext.TeamName, "xxx", true)]
    [InlineData(FilterContext.UserName, "xxx", false)]
    [InlineData(FilterContext.TeamName, "Night Owls", true)]
    [InlineData(FilterContext.TeamDescription, "Night Owls", true)]
    [InlineData(FilterContext.UserName, "Night Owls", false)]
    public void ACustomFilterAppliesInItsOwnContextsOnly(FilterContext context, string text, bool refused) =>
        Assert.Equal(refused, Chain.ShouldBeFiltered(context, text));

    [Fact]
    public void AWordListWithAKindThatIsNoneIsRefused_AndOneWithoutItsPhoneWordsIsEmpty()
    {
        // The unknown kind must be refused while the chain is built, before any text is put to it.
        var unknown = Assert.Throws<ArgumentOutOfRangeException>(() =>
            new LocalContentFilterChain(Lists with { Custom = [new((CustomFilterType)6, ["x"], [])] })
        );
        Assert.Equal("Type", unknown.ParamName);
        Assert.Contains("Unsupported filter type!", unknown.Message);

        // Null lists, parameters and contexts all count as empty. A number alone is refused
        // without any list, but a number within other text needs a listed phone word beside it,
        // and here there is none.
        var bare = new LocalContentFilterChain(
            new(null, null, null, null, null, [new(CustomFilterType.Phone, null, null)])
        );
        Assert.False(bare.ShouldBeFiltered(FilterContext.UserName, "call me 555-123-4567 now"));
        Assert.True(bare.ShouldBeFiltered(FilterContext.UserName, "555-123-4567"));
    }

    [Fact]
    public void TheDocumentNamesACustomEntrysKindAndContextsByNameOrByNumber()
    {
        // The document mixes both forms on purpose. The number 3 reads as the context
        // TeamDescription, and 0 reads as Forbidden for a type but as UserName for a context.
        var config = new VtJsonSerializer().Deserialize<LocalProfanityConfig>(
            """{"custom":[{"type":"regex","params":["^x+$"],"context":["TeamName",3]},{"type":0,"params":["owl"],"context":[0]}]}"""
        );
        Assert.Equal(
            [
                (CustomFilterType.Regex, new[] { FilterContext.TeamName, FilterContext.TeamDescription }),
                (CustomFilterType.Forbidden, new[] { FilterContext.UserName }),
            ],
            config.CustomFilters.Select(filter => (filter.Type, filter.Contexts.ToArray()))
        );
        // The contexts must survive the conversion to word lists: "xx" is refused as a team
        // description but passes as a user name, where only the "owl" entry applies.
        var chain = new LocalContentFilterChain(config.ToWordLists());
        Assert.True(chain.ShouldBeFiltered(FilterContext.TeamDescription, "xx"));
        Assert.True(chain.ShouldBeFiltered(FilterContext.UserName, "Night Owls"));
        Assert.False(chain.ShouldBeFiltered(FilterContext.UserName, "xx"));
    }

    [Theory]
    [InlineData("ａｄｍｉｎ")]
    [InlineData("𝐚𝐝𝐦𝐢𝐧")]
    [InlineData("𝓐𝓭𝓶𝓲𝓷")]
    [InlineData("ⓐⓓⓜⓘⓝ")]
    [InlineData("🅰🅳🅼🅸🅽")]
    [InlineData("ᴀᴅᴍɪɴ")]
    [InlineData("аdmіn")] // Cyrillic a and i
    [InlineData("ΑDΜΙΝ")] // Greek capitals
    [InlineData("ádmín")]
    [InlineData("a\u200Bd\u00ADmin")]
    [InlineData("h\u0301ell")]
    [InlineData("ｈｅｌｌ９")]
    [InlineData("ℙ𝕊 ①①⑧")]
    public void TheServersChainFoldsLookAlikeLetters_TheGamesReadsTheTextAsTyped(string text)
    {
        // Both answers are needed: the first shows that folding uncovers a listed word, the second
        // that the plain chain does not find it. The folded text is the failure message, so a
        // failing row shows what the server's chain had read.
        Assert.True(ServerChain.ShouldBeFiltered(FilterContext.UserName, text), LookAlikeLetters.Fold(text));
        Assert.False(Chain.ShouldBeFiltered(FilterContext.UserName, text), text);
    }

    [Fact]
    public void ATextMadeToMakeThePatternsBacktrackIsAnsweredQuickly()
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        // The texts are 510 characters of "1 a" repeated and 512 digits spoilt by a final letter.
        // Each keeps nearly matching a number or an address, which makes a careless pattern try
        // very many ways to split it.
        foreach (var text in new[] { string.Concat(Enumerable.Repeat("1 a", 170)), new string('1', 512) + "x" })
            Chain.ShouldBeFiltered(FilterContext.UserName, text);
        // The limit covers both texts together and is wide, so that a slow machine does not fail
        // the test while runaway matching does.
        Assert.True(watch.Elapsed < TimeSpan.FromSeconds(2), $"{watch.Elapsed}");
    }

    [Fact]
    public void TheShippedListsRefuseTheReservedAndRudeNames()
    {
        // The channel would allow any text, so a refusal here can only come from the shipped
        // lists.
        var filter = new UserContentFilter(App.Configs.GetProfanityLocalConfig(), new Channel(_ => Allowed));
        foreach (var name in new[] { "asshole", "Moderator", "Asshole f117", "Admin Team 91b", "you are all assholes" })
            Assert.True(filter.IsRefusedLocally(FilterContext.TeamName, name), name);
        Assert.False(filter.IsRefusedLocally(FilterContext.TeamName, "Hello Kitty"));
    }

    /// <summary>
    /// The last column is the text to use, with null for a refusal. A replacement equal to the text
    /// passes; a changed one, "O**s", is used in team chat but refuses a team name. A missing
    /// replacement refuses even in chat. Action names are read in any case, and an unknown word or
    /// no action at all refuses, yet the number "7" lets the text pass.
    /// </summary>
    [Theory]
    [InlineData(FilterContext.TeamName, "Allow", null, "Owls")]
    [InlineData(FilterContext.TeamName, "aLLoW", null, "Owls")]
    [InlineData(FilterContext.TeamName, "Replace", "Owls", "Owls")]
    [InlineData(FilterContext.TeamName, "Replace", "O**s", null)]
    [InlineData(FilterContext.TeamChat, "Replace", "O**s", "O**s")]
    [InlineData(FilterContext.TeamChat, "Replace", null, null)]
    [InlineData(FilterContext.UserName, "Reject", null, null)]
    [InlineData(FilterContext.UserName, "QueuedForApproval", null, null)]
    [InlineData(FilterContext.UserName, "AuthorOnly", null, null)]
    [InlineData(FilterContext.UserName, "nonsense", null, null)]
    [InlineData(FilterContext.UserName, null, null, null)]
    [InlineData(FilterContext.UserName, "2", "Owls", "Owls")]
    [InlineData(FilterContext.UserName, "7", null, "Owls")]
    public void TheModerationsAnswerIsRead(FilterContext context, string? action, string? replacement, string? result)
    {
        Host.Step();
        // An empty local config refuses nothing here, so the result rests on how the channel's
        // action and replacement are read.
        var filter = new UserContentFilter(
            new LocalProfanityConfig(),
            new Channel(sent => Task.FromResult(CleanSpeakContentModerationChannel.Read(action, replacement, sent)))
        );
        Assert.Equal(result, Await(filter.FilterContent(context, "Owls", CancellationToken.None)));
    }

    [Fact]
    public void ABlankOrListedTextIsRefusedWithoutAsking_AndAModerationThatFailsOrIsSlowLetsTheTextPass()
    {
        Host.Step();
        var asked = new List<string>();
        var filter = new UserContentFilter(
            new LocalProfanityConfig { ProfaneWords = ["hell"] },
            new Channel(sent =>
            {
                // Noted before the answer is chosen, so a text whose answer throws is counted as
                // well.
                asked.Add(sent);
                // "Slow" gets a task that never ends, so only the filter's own time limit can
                // finish the call. "Broken" and "Cancelled" throw from the call itself, before
                // there is a task to await, and "Failed" is an ordinary answer that carries an
                // error.
                return sent switch
                {
                    "Slow" => new TaskCompletionSource<ContentModerationResponse>().Task,
                    "Broken" => throw new InvalidOperationException("down"),
                    "Cancelled" => throw new OperationCanceledException(),
                    "Failed" => Task.FromResult(ContentModerationResponse.ErrorResponse),
                    _ => Allowed,
                };
            })
        );
        foreach (var text in new[] { "", "   ", "hell yes" })
            Assert.Null(Await(filter.FilterContent(FilterContext.UserName, text, CancellationToken.None)));
        // Has to stand before the calls below, which do reach the channel and add to the list.
        Assert.Empty(asked);

        // Measured on the host's clock, which moves with the frames, so the wait of about one
        // second takes little real time. The range leaves room for the frames around the limit.
        var start = Host.Clock.GetUtcNow();
        Assert.Equal("Slow", Await(filter.FilterContent(FilterContext.TeamName, "Slow", CancellationToken.None)));
        Assert.InRange((Host.Clock.GetUtcNow() - start).TotalSeconds, 0.9, 1.5);
        foreach (var text in new[] { "Broken", "Cancelled", "Failed" })
            Assert.Equal(text, Await(filter.FilterContent(FilterContext.TeamName, text, CancellationToken.None)));
    }

    /// <summary>
    /// The task is already finished, so a filter that uses it does not have to wait for the
    /// channel.
    /// </summary>
    private static Task<ContentModerationResponse> Allowed =>
        Task.FromResult(new ContentModerationResponse(true, true, "x"));

    /// <summary>
    /// Hands only the content to the test's function. The cancellation token is not passed on, so
    /// cancelling does not end the task given for "Slow"; the filter has to stop waiting by itself.
    /// </summary>
    private sealed class Channel(Func<string, Task<ContentModerationResponse>> answer) : IContentModerationChannel
    {
        public Task<ContentModerationResponse> ModerateContent(
            string content,
            ContentFilterType filterType,
            CancellationToken cancellation
        ) => answer(content);
    }
}
