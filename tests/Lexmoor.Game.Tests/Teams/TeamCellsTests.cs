/*
 * Feeds fixed data to single views and to the player metadata, then reads back the ids, texts and
 * active flags they end up with. No server is needed: accounts, teams and gifts are built in
 * place, with Stats writing account metadata in its stored form. The constructor loads the
 * portrait assets and collects log lines, which the crest test compares with the expected warning.
 */
using Lexmoor.Services;

namespace LexmoorSolitaire.Tests;

/// <summary>What the team rows, the crest and the chat tab's badge show of what they are given.</summary>
public sealed class TeamCellsTests : AppTest
{
    private readonly List<LogMessage> _log = [];

    public TeamCellsTests()
    {
        Log.Received += _log.Add;
        App.AddressablesManager = new LxAddressableManager(App, null!);
        App.AddressablesManager.InitPortraitAssets();
    }

    public override void Dispose()
    {
        // The log event outlives the test, so the handler is removed here; otherwise later tests
        // would go on filling this list.
        Log.Received -= _log.Add;
        base.Dispose();
    }

    [Theory]
    [InlineData(7, 7, null)]
    [InlineData(-5, 0, null)]
    [InlineData(156, 155, "Avatar sprites don't support #156 [max 155], clamping the value.")]
    public void ACrestPastTheCatalogueIsClampedWithAWarning_ANegativeOneSilently(int id, int shown, string? warning)
    {
        var crest = new LxTeamCrestIcon(64);
        // Drops lines logged during construction, so only those from Initialize are compared.
        _log.Clear();

        crest.Initialize(id);

        Assert.Equal(shown, crest.Id);
        Assert.Equal(
            warning is null ? [] : [warning],
            _log.Where(line => line.Kind == LogKind.Warning)
                .Select(line => line.Text[(line.Text.IndexOf("WARN: ") + 6)..])
        );
    }

    /// <summary>
    /// A chosen id wins over the account's field, so "3" with 7 gives 7; a negative choice doesn't
    /// count, so "3" with -1 gives 3. The field may be a bare number or an object with AvatarId,
    /// and unreadable text gives 0.
    /// </summary>
    [Theory]
    [InlineData("12", null, 12)]
    [InlineData("""{"AvatarId":5}""", null, 5)]
    [InlineData("3", 7, 7)]
    [InlineData("3", -1, 3)]
    [InlineData("junk", null, 0)]
    public void AMembersPortraitIsTheChosenAvatar_ElseTheAccountsDecoded(string field, int? chosen, int portrait)
    {
        var user = new UserAccount("u1", AvatarUrl: field, Metadata: Stats(chosen is { } id ? ("avatarId", id) : null));

        Assert.Equal(portrait, new LxPlayerMetadata(user).PortraitId(user));
    }

    [Fact]
    public void AMemberRowShowsTheNameAsGiven_AndTheChestColumnMarksOnlyThoseWhoHelped()
    {
        var cell = new LxTeamMemberCellView(_ => { });
        var gift = new LxTeamGift(
            new TeamGift("g", 1, 5, 0, 0, true, false, 0, [new TeamGiftContributor("helper", 1, 0)])
        );

        cell.SetData(new TeamMember(new UserAccount("helper", DisplayName: ""), TeamRole.Member), true, 1, gift);
        Assert.Equal("", cell.PlayerNameText.Text);
        Assert.True(cell.ChestContainer.ActiveSelf && cell.ChestContributionMark.ActiveSelf);

        cell.SetData(new TeamMember(new UserAccount("idle", DisplayName: "Ann"), TeamRole.Member), true, 2, gift);
        Assert.True(cell.ChestContainer.ActiveSelf);
        Assert.False(cell.ChestContributionMark.ActiveSelf);

        // Same member and gift as before, but with the flag off the whole column goes, not just
        // the mark.
        cell.SetData(new TeamMember(new UserAccount("idle", DisplayName: "Ann"), TeamRole.Member), false, 2, gift);
        Assert.False(cell.ChestContainer.ActiveSelf);
    }

    [Fact]
    public void ATeamRowShowsItsWeeklyPointsAndLevelAsPlainNumbers()
    {
        var expiry = Time.Provider.GetUtcNow().ToUnixTimeSeconds() + 3600;
        // Four dollar signs mean that four braces open or close a hole. Of the seven after expiry,
        // four end the hole and three close the JSON objects. The expiry lies an hour ahead, so
        // the weekly points still count.
        var team = new Team
        {
            Name = "Herons",
            Metadata = $$$$"""
                {"stats":{"teamPointsWeekly":{"name":"teamPointsWeekly","value":1234567},
                 "teamPointsWeeklyExpireUnixTimestamp":{"name":"x","value":{{{{expiry}}}}}}}
                """,
        };
        var cell = new LxTeamCellView(_ => { });

        cell.SetData(team, false, new LxTeamsService.TeamLevelAndXP(40, 4, 10, 30));

        Assert.Equal(("1,234,567", "4"), (cell.TeamPointText.Text, cell.TeamLevelText.Text));
    }

    [Fact]
    public void TheChatTabsBadgeCountsPast99()
    {
        var panel = new LxTeamsMainPanel(new Node());

        panel.ShowPip(150);

        Assert.Equal("150", panel.ChatPanelPipCount.Text);
    }

    /// <summary>
    /// Null entries are dropped by OfType, so no choice yields an empty stats object. The stats are
    /// serialized twice: first to an object such as
    /// {"avatarId":{"name":"avatarId","public":true,"value":7}}, then as a string under the key
    /// "stats".
    /// </summary>
    private static string Stats(params (string Name, long Value)?[] stats)
    {
        var text = System.Text.Json.JsonSerializer.Serialize(
            stats
                .OfType<(string Name, long Value)>()
                .ToDictionary(
                    stat => stat.Name,
                    stat => new
                    {
                        name = stat.Name,
                        @public = true,
                        value = stat.Value,
                    }
                )
        );
        return System.Text.Json.JsonSerializer.Serialize(new Dictionary<string, string> { ["stats"] = text });
    }
}
