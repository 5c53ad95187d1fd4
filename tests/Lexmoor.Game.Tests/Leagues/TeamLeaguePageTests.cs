/*
 * Checks what the team league screens show for boards made by `Board` and `Row`. The list tests
 * pass a board through `LxTeamLeagueTable` and compress the resulting lines with `Shape` into a
 * short text that can be compared at a glance. The widget tests put a real view on the stage,
 * drive it through its own methods and read back its texts and visibility; the button tests also
 * depend on the inherited host and clock. The rest check plain calculations, such as percentages
 * and level-up figures.
 */
namespace LexmoorSolitaire.Tests;

/// <summary>The team league page's two lists, the team button's place, and the places of the finished dialog.</summary>
public sealed class TeamLeaguePageTests : AppTest
{
    /// <summary>
    /// Both thresholds are the last place of their part: with 3 and 12 of 15 rows, places 1 to 3 go
    /// up and 13 to 15 go down. A threshold of 20 is cut to the 15 rows, which leaves nobody to go
    /// down and so no second divider. With 10 and 5, demotion starts only after place 10 and gets
    /// the remaining 5.
    /// </summary>
    [Theory]
    // Promotion and demotion places, rows: the lines between the dividers, and what each divider says.
    [InlineData(3, 12, 15, "3 P:3 9 D:3 3")]
    [InlineData(0, 12, 15, "12 D:3 3")]
    [InlineData(-1, 15, 15, "15")]
    [InlineData(20, 30, 15, "15 P:15")]
    // Zones that overlap share the rows out without running past them.
    [InlineData(10, 5, 15, "10 P:10 D:5 5")]
    public void TheTournamentListSplitsTheCohortAtItsZones(int promotion, int demotion, int rows, string expected)
    {
        var lines = LxTeamLeagueTable.TournamentLines(Board(promotion, demotion, rows, rows), "team-4");
        Assert.Equal(expected, Shape(lines));
        Assert.Single(lines, line => line.IsOwn);
        // Dividers take no place number, so the teams still count from 1 to the last row without a
        // gap.
        Assert.Equal(Enumerable.Range(1, rows), lines.Where(line => !line.IsDivider).Select(line => line.Place));
    }

    [Fact]
    public void PlacesBeyondTheCohortAreFree_AndAPlaceWithoutPrestigeShowsNone()
    {
        // All ten rows carry a team id, but only six teams are counted. The own id is therefore
        // one of the rows that gets emptied, and no line may be marked as own.
        var lines = LxTeamLeagueTable.TournamentLines(Board(2, 8, 10, teams: 6), "team-9");
        var teams = lines.Where(line => !line.IsDivider).ToList();
        Assert.All(teams.Skip(6), line => Assert.True(line.Row.IsEmpty));
        Assert.DoesNotContain(lines, line => line.IsOwn);
        // Prestige is set for ranks 1 to 3 only, so the fourth place reads 0.
        Assert.Equal([300, 200, 100, 0], teams.Take(4).Select(line => line.Prestige));
    }

    [Fact]
    public void ATeamRowShowsItsLevelAsAWholeNumber_AndAFreePlaceAnEmptyTeam()
    {
        var teams = LxTeamLeagueTable
            .TournamentLines(Board(2, 8, 10, teams: 6), "team-9")
            .Where(line => !line.IsDivider)
            .ToList();
        var cell = new LxTeamLeagueCellView();
        Stage.Root.AddChild(Kit.View(cell, out LxTeamLeagueCellView _));
        var (coins, config) = (App.Configs.GetTeamLeaguesBigCoinRewardsConfig(), App.Configs.GetTeamsConfig());

        cell.SetData(teams[0], 0, coins, config, true);
        Assert.Equal(("team-1", "1", "999"), (cell.TeamNameText.Text, cell.LevelText.Text, cell.PointsText.Text));

        // Index 9 is place 10, beyond the six teams. The cell was just filled with another team,
        // so this also shows that reusing it leaves no old name or points behind.
        cell.SetData(teams[9], 0, coins, config, true);
        Assert.Equal(("", "0", "0"), (cell.TeamNameText.Text, cell.LevelText.Text, cell.PointsText.Text));
        Assert.True(cell.TeamCrestImage.Node.ActiveSelf);
    }

    /// <summary>
    /// The divider needs a member without points to stand before, so a team in which all have
    /// scored gets none. Orphaned points get a line of their own at the top: with 120 of them and
    /// two members at 0, the list reads "O N 2".
    /// </summary>
    [Theory]
    [InlineData(new[] { 50, 20, 0, 0 }, 0, "2 N 2")]
    [InlineData(new[] { 50, 20 }, 0, "2")]
    [InlineData(new[] { 0, 0 }, 120, "O N 2")]
    public void TheMyTeamListPutsTheNotEarningDividerBeforeTheFirstMemberWithoutPoints(
        int[] scores,
        long orphaned,
        string expected
    )
    {
        var members = scores.Select((score, i) => Row($"m{i}", score, 1)).ToArray();
        var board = Board(1, 2, 1, teams: 10) with { TeamContributorsPlayersData = members };
        var lines = LxTeamLeagueTable.MyTeamLines(board, "m1", orphaned);
        Assert.Equal(expected, Shape(lines));
        Assert.True(lines.Single(line => line.Row.PlayerId == "m1").IsOwn);
        // Within the board's places every member shows by name.
        Assert.Equal(
            scores.Select((_, i) => $"m{i}"),
            lines.Where(line => line.Type == LxTeamLeagueLine.Kind.Member).Select(line => line.Row.PlayerId)
        );
    }

    [Fact]
    public void MembersPastTheBoardsPlayerCountAreShownAsFreePlaces()
    {
        // Only two players are counted, so "m2" and "m3" lose their ids even though their scores
        // still decide where the divider goes. "m2" is also the own id, and an emptied row is not
        // marked as own.
        var members = new[] { Row("m0", 50, 1), Row("m1", 20, 2), Row("m2", 0, 3), Row("m3", 0, 4) };
        var board = Board(1, 2, 2, teams: 2) with { TeamContributorsPlayersData = members };

        var lines = LxTeamLeagueTable.MyTeamLines(board, "m2", 0);

        // The divider still comes before the first member without points; that place is then emptied.
        Assert.Equal("2 N 2", Shape(lines));
        var rows = lines.Where(line => line.Type == LxTeamLeagueLine.Kind.Member).ToList();
        Assert.Equal(["m0", "m1", null, null], rows.Select(line => line.Row.PlayerId));
        Assert.Equal([1, 2, 3, 4], rows.Select(line => line.Place));
        Assert.All(rows.Skip(2), line => Assert.True(line.Row.IsEmpty));
        Assert.DoesNotContain(rows, line => line.IsOwn);
        // The board itself holds the free places from then on, as the tournament list leaves its own.
        Assert.All(members.Skip(2), member => Assert.True(member.IsEmpty));
    }

    /// <summary>The page's entrance and a tutorial's wait switch its buttons off, but the lists can still be switched.</summary>
    [Fact]
    public void ThePagesSwitchLeavesTheTabsLive()
    {
        var dialog = new LxTeamsLeagueDialog();
        Stage.Root.AddChild(dialog.Node);
        dialog.RegisterAllInteractables();

        // The call reaches the help and crest buttons but must leave both tab toggles responsive.
        dialog.Interactable(false);

        Assert.True(dialog.HelpButton.Deaf);
        Assert.True(dialog.TeamCrestButton.Deaf);
        Assert.False(dialog.Tabs.ToggleAt(0).Deaf);
        Assert.False(dialog.Tabs.ToggleAt(1).Deaf);
    }

    [Fact]
    public void TheTeamButtonKeepsItsLabelOffline()
    {
        var button = new LxTeamLeagueButtonPanel();
        Stage.Root.AddChild(Kit.View(button, out LxTeamLeagueButtonPanel _));
        // The label is picked by its text before the button goes offline, so the check below
        // follows that same label and also fails if one of its parents is hidden.
        var label = button
            .Node.GetAllInChildren<Label>()
            .Single(text => text.Text == LxTeamLeagueButtonPanel.LeaderboardLabel);

        button.ShowOffline(true);

        Assert.True(label.Node.ActiveInHierarchy);
    }

    /// <summary>
    /// `UpdateFromModel` is not called here, so the button has to find the waiting results in the
    /// cached league data by itself. The service must be in place before the button goes on the
    /// stage and the host runs.
    /// </summary>
    [Theory]
    [InlineData(true, LxTeamLeagueButtonPanel.ResultsLabel)]
    [InlineData(false, LxTeamLeagueButtonPanel.LeaderboardLabel)]
    public void TheTeamButtonLooksForWaitingResultsBeforeItsFirstUpdate(bool waiting, string label)
    {
        // A cached board whose results wait, and a button that home has not filled yet.
        App.LeaguesService = new(App, new LxLeaguesServer(App, App.NetworkStatus), new RecordingNotifications(), false)
        {
            CachedLeagueData = new(
                LxLeaguePlayerStatus.Participating,
                Time.UtcNow.AddDays(-8),
                Time.UtcNow.AddDays(-1),
                180,
                21600,
                Board(3, 12, 15, 15),
                Board(3, 12, 15, 15) with
                {
                    RewardsAvailable = waiting,
                },
                null,
                default
            ),
        };
        Player.Metagame.UpdateLeagueParticipatedFinishTime(Time.UtcNow.AddDays(-1));
        var button = new LxTeamLeagueButtonPanel();
        Stage.Root.AddChild(Kit.View(button, out LxTeamLeagueButtonPanel _));

        Host.Run(2.5);

        Assert.Equal(label == LxTeamLeagueButtonPanel.ResultsLabel, button.AreResultsShown);
    }

    [Fact]
    public void TheTeamButtonShowsItsPlaceAgainAfterAWeekThatHidIt()
    {
        var button = new LxTeamLeagueButtonPanel();
        Stage.Root.AddChild(Kit.View(button, out LxTeamLeagueButtonPanel _));
        var end = new DateTimeOffset(Time.UtcNow.AddDays(2)).ToUnixTimeSeconds();
        // Only the end time and the rank of the second board vary; the league's own dates stay the
        // same in both calls.
        LxLeagueData League(long endUnix, int rank) =>
            new(
                LxLeaguePlayerStatus.Participating,
                Time.UtcNow.AddDays(-5),
                Time.UtcNow.AddDays(2),
                180,
                21600,
                Board(3, 12, 15, 15),
                Board(3, 12, 15, 15) with
                {
                    EventEndUnix = endUnix,
                    LastFetchedRank = rank,
                },
                null,
                default
            );
        var place = button.Node.GetInChildren<LxRankObjectWidget>()!;

        // 3 * 86400 * 3 seconds are nine days, so this board ended a week ago and the place is
        // hidden. The second update moves the end to two days ahead with the same rank 2, and both
        // the place and its medal must come back.
        button.UpdateFromModel(League(end - 3 * 86400 * 3, 2), false, Time.UtcNow, false, 0);
        Assert.False(place.Node.ActiveInHierarchy);
        button.UpdateFromModel(League(end, 2), false, Time.UtcNow.AddDays(2), false, 0);
        Host.Step();
        Assert.True(place.Node.ActiveInHierarchy);
        Assert.True(place.MedalContainer.ActiveSelf);
        Assert.False(button.AreResultsShown);
    }

    [Theory]
    [InlineData(true, 2, "Brilliance Bonus +10%|Silver League Team Gift")]
    [InlineData(
        false,
        2,
        "Brilliance Bonus +10%|Spinner Bonus +10%|Super Spinner Bonus +10%|Daily Reward Bonus +10%|Solo League Rewards +10%|Silver League Team Gift"
    )]
    // The lowest league gives no bonus, and a card has no line for a bonus of nothing.
    [InlineData(false, 0, "Wood League Team Gift")]
    public void APerksCardListsItsLeaguesBonuses_AndAPreviewTastesOneAndLeadsToTheRest(
        bool preview,
        int tier,
        string expected
    )
    {
        var card = new LxTeamTierPerksWidget(preview, showTeamLeagueCrest: true);
        Stage.Root.AddChild(Kit.View(card, out LxTeamTierPerksWidget _));
        card.SetForLeagueTier(tier);
        // "</size>" has 7 characters, so adding 9 also drops the two characters that follow the
        // tag. Hidden labels are left out, which is how a preview card yields fewer lines than a
        // full one.
        var lines = card
            .Node.GetAllInChildren<Label>()
            .Where(label => label.Node.ActiveInHierarchy && label.Text.Contains("</size>"))
            .Select(label => label.Text[(label.Text.IndexOf("</size>", StringComparison.Ordinal) + 9)..]);
        Assert.Equal(expected, string.Join("|", lines));
        Assert.Equal(
            (preview, preview),
            (card.TierPerksButton.Node.ActiveInHierarchy, card.TierPerksButton.Interactable)
        );
    }

    /// <summary>
    /// Zero and negative places hide the widget. Medals exist for the first three places, so 2
    /// shows one and 7 does not. The medal value is compared only where the widget is shown.
    /// </summary>
    [Theory]
    [InlineData(-1, false, false)]
    [InlineData(0, false, false)]
    [InlineData(2, true, true)]
    [InlineData(7, true, false)]
    public void TheFinishedDialogShowsAPlaceOnlyWhenOneWasTaken(int place, bool shown, bool medal)
    {
        var widget = new LxRankObjectWidget();
        Stage.Root.AddChild(Kit.View(widget, out LxRankObjectWidget _));
        LxTeamLeagueFinishedDialog.ShowPlace(widget, place, [Art.MedalGold, Art.MedalSilver, Art.MedalBronze]);
        Assert.Equal(shown, widget.Node.ActiveSelf);
        if (shown)
            Assert.Equal(medal, widget.MedalContainer.ActiveSelf);
    }

    /// <summary>
    /// 12.5 goes down to 12 and 13.5 goes up to 14. Cutting off the fraction would fail the second
    /// case, and rounding halves upwards would fail the first.
    /// </summary>
    [Theory]
    [InlineData(0.125f, 12)]
    [InlineData(0.135f, 14)]
    [InlineData(0.05f, 5)]
    [InlineData(0f, 0)]
    public void PerksAreWholePercentagesWithHalvesToEven(float multiplier, int percent) =>
        Assert.Equal(percent, LxTeamTierPerksWidget.Percent(multiplier));

    /// <summary>
    /// The old total is 410 - 30 = 380. With 100 prestige a level, the bars show the remainders 80
    /// and 10. A multiplier of 0 cannot divide, so the totals appear whole, and -1 gives 0 for
    /// both.
    /// </summary>
    [Theory]
    [InlineData(100, 80, 10)]
    [InlineData(0, 380, 410)]
    [InlineData(-1, 0, 0)]
    public void ALevelUpShowsThePrestigeOnTheBarOfEachLevel(int xpMultiplier, int oldXp, int newXp)
    {
        var notification = new LxTeamRewardNotification
        {
            OldLevel = 3,
            NewLevel = 4,
            TotalXp = 410,
            XpGained = 30,
        };
        var data = LxTeamLevelUpData.FromTeamRewardNotification(notification, xpMultiplier, 25, 17);
        Assert.Equal(
            (3, 4, 24, 25, 17),
            (
                data.OldLevelValue,
                data.NewLevelValue,
                data.OldCapacityValue,
                data.NewCapacityValue,
                data.PlayerCountValue
            )
        );
        Assert.Equal((oldXp, newXp), (data.OldXpValue, data.NewXpValue));
    }

    /// <summary>
    /// The same timeline method is called twice and does a different step each time: first the
    /// level texts turn to 4 while the capacity stays 20, then the capacity turns to 25 and changes
    /// colour. The panel thus keeps count between calls, and `Setup` has to come first to fill it.
    /// </summary>
    [Fact]
    public void TheLevelUpOpensOnTheOldLevelAndTurnsToTheNewLevelThenTheNewRoom()
    {
        var panel = new LxTeamLevelUpPanel();
        Stage.Root.AddChild(Kit.View(panel, out LxTeamLevelUpPanel _));
        panel.Setup(3, 4, 20, 25, 80, 10, 17, 100);
        Assert.All(panel.LevelTexts, label => Assert.Equal("3", label.Text));
        Assert.Equal(("17/", "20"), (panel.CapacityNumeratorText.Text, panel.CapacityDenominatorText.Text));
        Assert.Equal("<color=#fbd761>80</color>/100", panel.LevelProgressText.Text);
        Assert.Equal(Color.White, panel.CapacityDenominatorText.Color);

        panel.TIMELINE_UpdateLevelAndCapacity();
        Assert.All(panel.LevelTexts, label => Assert.Equal("4", label.Text));
        Assert.Equal("20", panel.CapacityDenominatorText.Text);
        panel.TIMELINE_UpdateLevelAndCapacity();
        Assert.Equal("25", panel.CapacityDenominatorText.Text);
        Assert.NotEqual(Color.White, panel.CapacityDenominatorText.Color);

        // Shown again, it starts again from white.
        panel.Setup(4, 5, 25, 26, 10, 20, 18, 100);
        Assert.Equal(Color.White, panel.CapacityDenominatorText.Color);
    }

    /// <summary>
    /// Writes a list as counts of team or member lines with a code for each divider between them,
    /// so "3 P:3 9" means three rows, a promotion divider that says 3, then nine rows.
    /// </summary>
    private static string Shape(List<LxTeamLeagueLine> lines)
    {
        var parts = new List<string>();
        var run = 0;
        foreach (var line in lines)
        {
            if (line.Type is LxTeamLeagueLine.Kind.Team or LxTeamLeagueLine.Kind.Member)
            {
                run++;
                continue;
            }
            // A divider at the very top, or right after another, writes no count, which is why the
            // expected texts contain no zeros.
            if (run > 0)
                parts.Add(run.ToString(System.Globalization.CultureInfo.InvariantCulture));
            run = 0;
            // The last arm takes every kind not named above, so a newly added kind would also read
            // as "O".
            parts.Add(
                line.Type switch
                {
                    LxTeamLeagueLine.Kind.PromotionDivider => "P:" + Digits(line.Text),
                    LxTeamLeagueLine.Kind.DemotionDivider => "D:" + Digits(line.Text),
                    LxTeamLeagueLine.Kind.NotEarningDivider => "N",
                    _ => "O",
                }
            );
        }
        if (run > 0)
            parts.Add(run.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return string.Join(' ', parts);
    }

    /// <summary>
    /// Keeps only the number in a divider's text, so the tests do not depend on its wording. Two
    /// numbers in one text would run together.
    /// </summary>
    private static string Digits(string text) => new([.. text.Where(char.IsDigit)]);

    private static LxLeaderboardPlayerData Row(string id, int score, int rank) => new(id, id, 0, score, rank, 0, 1);

    /// <summary>
    /// Rows and teams are separate on purpose: `rows` sets how many rows exist, all with names, and
    /// `teams` how many of them count as taken. Scores fall with rank, 999 for the first and 998
    /// for the second, so the rows are already in order.
    /// </summary>
    private static LxLeaderboardData Board(int promotion, int demotion, int rows, int teams) =>
        new(
            "team-4",
            LxLeagueBucketType.Bucket01,
            promotion,
            demotion,
            [.. Enumerable.Range(1, rows).Select(rank => Row($"team-{rank}", 1000 - rank, rank))],
            null,
            teams,
            "cohort",
            0,
            false,
            false,
            new()
            {
                [1] = 300,
                [2] = 200,
                [3] = 100,
            },
            0,
            4,
            default
        );
}
