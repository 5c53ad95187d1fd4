/*
 * Supplies exhibits for the solo and team leagues: the competitions panel, boards, results, perks,
 * help and tooltips. Most of the sample data comes from two builders, League for a solo league of
 * thirty and TeamBoard for a tournament of twenty teams, and the fill methods adjust copies of it
 * with record expressions. Rows and boards are tied together by the ids "me" and "ours", so an id
 * changed in one place must change wherever a board or a table is built. Names, rewards and tiers
 * come partly from the configs in LxApp.Instance, which must be ready before those fills run.
 */
using LexmoorSolitaire;

namespace Lexmoor.Pilot;

internal sealed class LeagueExhibits : IExhibitSet
{
    /// <summary>
    /// League picks from these by rank modulo the length, so with twelve names rank 1 takes the
    /// second, rank 12 the first, and rank 13 starts over with the second.
    /// </summary>
    private static readonly string[] Names =
    [
        "AmberFinch",
        "BookwormBea",
        "CaptainQuill",
        "CleverOtter",
        "CozyMarmot",
        "DaisyReads",
        "DuskyHeron",
        "EmberFox",
        "FableFinder",
        "FernAndInk",
        "GentleBadger",
        "GoldenWren",
    ];

    /// <summary>
    /// Entries that share a layer id and dialog type differ by their variant string, which should
    /// stay distinct for that layer. The two tooltip entries are built with the Exhibit
    /// constructor, because their methods compose a target and a tooltip layer on the stage
    /// themselves instead of filling one dialog.
    /// </summary>
    public IEnumerable<Exhibit> Exhibits =>
        [
            Exhibit.View("league-competitions", () => new LxHomeCompetitionsPanel(), FillCompetitions),
            Exhibit.View(
                "league-competitions-team-too-small",
                () => new LxHomeCompetitionsPanel(),
                panel => FillTeamCannotPlay(panel, tooLate: false)
            ),
            Exhibit.View(
                "league-competitions-team-too-late",
                () => new LxHomeCompetitionsPanel(),
                panel => FillTeamCannotPlay(panel, tooLate: true)
            ),
            Exhibit.View("league-nav-widget", () => new LxHomeLeaderboardWidget(), Fill),
            Exhibit.Layer<LxHomeLeaderboardPanel>(UILayerableId.LeaderboardDialog, FillBoard),
            Exhibit.Layer<LxPuzzleLeagueDialog>(UILayerableId.PuzzleLeaderboardDialog, FillStandings),
            Exhibit.Layer<LxHomeSoloLeagueResultsDialog>(
                UILayerableId.SoloLeagueResultsDialog,
                dialog => FillResults(dialog, promoted: true)
            ),
            Exhibit.Layer<LxHomeSoloLeagueResultsDialog>(
                UILayerableId.SoloLeagueResultsDialog,
                dialog => FillResults(dialog, promoted: false),
                variant: "held"
            ),
            Exhibit.Layer<LxHomeSoloLeagueResultsDialog>(
                UILayerableId.SoloLeagueResultsDialog,
                dialog => FillResults(dialog, promoted: true, prized: false),
                variant: "promoted-no-prize"
            ),
            Exhibit.Layer<LxHomeLeaderboardHelpDialog>(UILayerableId.LeaderboardHelpDialog, _ => { }),
            Exhibit.Layer<LxHomeLeaguesInfoDialog>(
                UILayerableId.LeaguesInfo,
                dialog =>
                {
                    dialog.Fill(
                        "League Tournament",
                        "Silver League",
                        "Complete A Level To Join This Week's League Tournament!",
                        "Level 14",
                        "You placed 12th overall in your previous League Tournament!"
                    );
                    dialog.UpdateTrophy(LxLeagueBucketType.None);
                }
            ),
            Exhibit.Layer<LxHomeLeaguesInfoDialog>(
                UILayerableId.LeaguesInfo,
                dialog =>
                {
                    // Four texts here against five in the plain leagues info exhibit: the last
                    // one, about the previous placing, is left out while scores are being counted.
                    dialog.Fill(
                        "League Ended",
                        "Gold League Ended",
                        "We're tallying the final scores, and will have your results soon!",
                        "Okay"
                    );
                    dialog.SetTrophyImageOff();
                },
                variant: "tallying"
            ),
            Exhibit.Layer<LxHomeLeagueRewardInfoDialog>(
                UILayerableId.LeagueRewardInfoDialog,
                dialog =>
                    dialog.SetRewardInfo(
                        "Gold League",
                        LxHomeLeagueRewardInfoDialog.PlaceTitle(1),
                        [
                            new(CurrencyRewardType.Coins, 800),
                            new(CurrencyRewardType.WildCard, 2),
                            new(CurrencyRewardType.Randomizer, 1),
                        ]
                    )
            ),
            new("league-chest-tooltip", ShowChestTooltip),
            new("league-top-promotion-tooltip", ShowTopPromotionTooltip),
            Exhibit.Layer<LxSoloLeaguePerksPanel>(UILayerableId.SoloLeaguePerksPanel, panel => FillPerks(panel, null)),
            Exhibit.Layer<LxSoloLeaguePerksPanel>(
                UILayerableId.SoloLeaguePerksPanel,
                panel => FillPerks(panel, "<size=72>+ <sprite name=LeagueSilver></size> Silver Team League Bonus"),
                variant: "team-bonus"
            ),
            Exhibit.Layer<LxTeamsLeagueDialog>(UILayerableId.TeamLeaguesDialog, page => FillTeamPage(page, false)),
            Exhibit.Layer<LxTeamsLeagueDialog>(
                UILayerableId.TeamLeaguesDialog,
                page => FillTeamPage(page, true),
                variant: "my-team"
            ),
            Exhibit.Layer<LxTeamsLeagueDialog>(
                UILayerableId.TeamLeaguesDialog,
                page => FillTeamPage(page, true, teams: 3),
                variant: "my-team-small-cohort"
            ),
            Exhibit.Layer<LxTeamsLeagueDialog>(
                UILayerableId.TeamLeaguesDialog,
                page => FillTeamPage(page, false, tier: 3),
                variant: "gold"
            ),
            Exhibit.Layer<LxTeamLeaguesHelpDialog>(UILayerableId.TeamLeaguesHelpDialog, _ => { }),
            Exhibit.Layer<LxTeamTierPerksPanel>(UILayerableId.TeamsTierPerksPanel, panel => panel.Initialize(2)),
            Exhibit.Layer<LxTeamsMyTeamInfoDialog>(FillOwnTeamPerks, "own-team-perks"),
            Exhibit.Layer<LxTeamLeagueFinishedDialog>(
                UILayerableId.TeamLeagueResultsDialog,
                dialog => FillTeamResult(dialog, promoted: true, summary: false)
            ),
            Exhibit.Layer<LxTeamLeagueFinishedDialog>(
                UILayerableId.TeamLeagueResultsDialog,
                dialog => FillTeamResult(dialog, promoted: true, summary: true),
                variant: "summary"
            ),
            Exhibit.Layer<LxTeamLeagueFinishedDialog>(
                UILayerableId.TeamLeagueResultsDialog,
                dialog => FillTeamResult(dialog, promoted: false, summary: true),
                variant: "demoted"
            ),
            Exhibit.Layer<LxTeamLevelUpPanel>(
                UILayerableId.TeamLevelUpDialog,
                panel =>
                {
                    panel.Setup(3, 4, 20, 21, 80, 10, 17, 100);
                    panel.TeamCrestIcon.Initialize(12);
                    panel.LeaguesCrestIcon.UpdateCrest(1);
                }
            ),
            Exhibit.Layer<LxTeamLevelUpPanel>(
                UILayerableId.TeamLevelUpDialog,
                panel =>
                {
                    panel.Setup(3, 4, 20, 21, 80, 10, 17, 100);
                    panel.TeamCrestIcon.Initialize(12);
                    panel.LeaguesCrestIcon.UpdateCrest(1);
                    // Up to this point the panel is set up exactly like the plain level-up
                    // exhibit. These two direct calls are the whole difference, and they come
                    // after Setup because they act on the numbers it was given.
                    panel.TIMELINE_UpdateLevelAndCapacity();
                    panel.TIMELINE_UpdateLevelAndCapacity();
                },
                variant: "grown"
            ),
        ];

    /// <summary>
    /// Eight names for twenty places, chosen by rank modulo the length. TeamBoard adds the rank to
    /// names past the eighth place, so rank 9 reads "Quill &amp; Ink 9" where rank 1 reads "Quill
    /// &amp; Ink".
    /// </summary>
    private static readonly string[] TeamNames =
    [
        "Night Owls",
        "Quill & Ink",
        "Bramble Readers",
        "Lantern Club",
        "Fox Hollow",
        "Word Weavers",
        "Misty Moor",
        "Paper Cranes",
    ];

    /// <summary>A Silver tournament of twenty teams, the player's team fourth.</summary>
    private static LxLeaderboardData TeamBoard()
    {
        // Scores drop by 410 a place, from 9390 at rank 1 to 1600 at rank 20, so the rows are
        // already in rank order. The last value uses whole-number division: ranks 1 to 4 give 5,
        // ranks 5 to 8 give 4, and so on down to 1 for ranks 17 to 20.
        var teams = Enumerable
            .Range(1, 20)
            .Select(rank => new LxLeaderboardPlayerData(
                rank == 4 ? "ours" : $"t{rank}",
                rank == 4 ? "Night Owls" : TeamNames[rank % TeamNames.Length] + (rank > 8 ? $" {rank}" : ""),
                rank * 7 % 156,
                9800 - rank * 410,
                rank,
                0,
                1 + (20 - rank) / 4
            ))
            .ToArray();
        // The first member gets the id "me", which the team lines look for as the player, and the
        // others get m1 to m4. They are listed from the highest contribution down, ending with two
        // who have none.
        var members = new[] { ("Ada Quill", 2140), ("Basil", 1320), ("Clover", 660), ("Dorian", 0), ("Elsie", 0) }
            .Select(
                (member, i) =>
                    new LxLeaderboardPlayerData(i == 0 ? "me" : $"m{i}", member.Item1, i * 3, member.Item2, 1, -1, -1)
            )
            .ToArray();
        // The leading id and the 4 near the end both describe the player's team and must agree
        // with the row built for rank 4 above. The small table lists amounts for the first four
        // places.
        return new(
            "ours",
            LxLeagueBucketType.Bucket01,
            4,
            16,
            teams,
            members,
            20,
            "cohort",
            2,
            false,
            false,
            new()
            {
                [1] = 500,
                [2] = 400,
                [3] = 300,
                [4] = 200,
            },
            0,
            4,
            default
        );
    }

    /// <param name="teams">The cohort's teams: the board's places, past which the lists show free places.</param>
    private static void FillTeamPage(LxTeamsLeagueDialog page, bool myTeam, int tier = 2, int teams = 20)
    {
        var configs = LxApp.Instance.Configs;
        // The with expression copies the board and changes its count alone. The twenty rows built
        // by TeamBoard stay in it, so a cohort of 3 differs from the default in NumPlayers and
        // nothing else.
        var board = TeamBoard() with { NumPlayers = teams };
        page.HeaderLabel.Text =
            configs.GetTeamLeaguesServerConfig().DefaultLeagueConfig.GetBucketConfig(tier).Name + " Team League";
        page.Remaining.Text = "3d 5h 12m";
        page.LeagueBackground.UpdateBackground(tier);
        page.TeamLeagueCrestIcon.UpdateCrest(tier);
        page.BkgLeagueVfx.UpdateVfx(tier);
        page.OlLeagueVfx.UpdateVfx(tier);
        page.LeagueCrest.Initialize(12);
        // Index 1 is the player's own team and 0 the tournament. The choice must match the lines
        // put into the list at the end, as both follow from myTeam.
        page.Tabs.SelectSilently(myTeam ? 1 : 0);
        // Both row handlers are attached before Items is set below, so rows that are bound during
        // that assignment already receive their data.
        page.TeamRowBound += (cell, line) =>
            cell.SetData(
                line,
                2,
                configs.GetTeamLeaguesBigCoinRewardsConfig(),
                configs.GetTeamsConfig(),
                isMyTeamQualified: true
            );
        page.MemberRowBound += (cell, line) => cell.SetData(line, 2, configs.GetTeamLeaguesContributionRewardsConfig());
        // The ids passed here pick out the player's own line: "me" among the members and "ours"
        // among the teams, as TeamBoard wrote them.
        page.ContentScrollRect.Items = myTeam
            ? LxTeamLeagueTable.MyTeamLines(board, "me", 240)
            : LxTeamLeagueTable.TournamentLines(board, "ours");
    }

    /// <summary>The player's own Silver team, whose card shows a taste of its league's perks.</summary>
    private static void FillOwnTeamPerks(LxTeamsMyTeamInfoDialog dialog)
    {
        dialog.CrestIcon.Initialize(12);
        dialog.TeamNameText.Text = "Night Owls";
        dialog.TeamMottoText.Text = "We never sleep, we spell.";
        dialog.JoinTypeText.Text = "Anyone";
        dialog.JoinRequirementAmountText.Text = "Level 5";
        dialog.MemberCountText.Text = "17/20";
        dialog.TeamLevelTexts[0].Text = "4";
        dialog.TeamXpText.Text = "<color=#fbd761>120</color>/400";
        // The slider is set apart from the text and has to agree with it: 120 of 400 points is
        // 0.3.
        dialog.TeamLevelSlider.SetWithoutNotify(0.3f);
        dialog.TeamLeagueText.Text = "Silver";
        dialog.TeamLeaguesCrestIcon.UpdateCrest(2);
        dialog.TeamLeaguesCrestIconHeader.UpdateCrest(2);
        dialog.TeamPointsWeeklyText.Text = "<sprite name=TeamPoints> 9,840";
        dialog.TeamPointsAllTimeText.Text = "<sprite name=TeamPoints> 61,200";
        dialog.TeamChestsOpenedText.Text = "23";
        // The member list and join button are hidden and the perks container is switched on, then
        // filled for tier 2, the same tier as the two crests and the Silver label above.
        dialog.TeamMemberContainer.SetActive(false);
        dialog.JoinButton.Node.SetActive(false);
        dialog.TierPerksContainer.Node.SetActive(true);
        dialog.TierPerksContainer.SetForLeagueTier(2);
    }

    /// <summary>
    /// Builds one reward notification whose numbers all turn on promoted, so they tell one story.
    /// Promoted means second place, status 1, 400 points of experience and a step from level 3 to
    /// 4. Otherwise it is eighteenth place, status -1, no contribution and level 3 before and
    /// after. The configs passed alongside let the reward data work out the prizes.
    /// </summary>
    private static void FillTeamResult(LxTeamLeagueFinishedDialog dialog, bool promoted, bool summary)
    {
        var configs = LxApp.Instance.Configs;
        var result = new LxTeamLeagueRewardData(
            new LxTeamRewardNotification
            {
                TeamId = "ours",
                TeamRank = promoted ? 2 : 18,
                TeamScore = promoted ? 18450 : 2310,
                TeamTier = promoted ? 1 : 2,
                ContributingPlayerCount = 6,
                PromotionStatusCode = promoted ? 1 : -1,
                ContributionScore = promoted ? 2140 : 0,
                ContributionRank = promoted ? 1 : 7,
                XpGained = promoted ? 400 : 0,
                OldLevel = 3,
                NewLevel = promoted ? 4 : 3,
            },
            configs.GetTeamsConfig(),
            configs.GetTeamLeaguesBigCoinRewardsConfig(),
            configs.GetTeamLeaguesContributionRewardsConfig()
        );
        dialog.Fill(result, "Night Owls", 12, 3, configs.GetTeamLeaguesServerConfig().DefaultLeagueConfig);
        // The summary is a further step on a dialog that Fill has already given its result, so it
        // comes second.
        if (summary)
            dialog.ShowSummary();
    }

    /// <summary>A Silver league of thirty, the player third.</summary>
    private static LxLeagueData League(int playerRank = 3)
    {
        // Scores fall by 37 a place, from 1363 at rank 1 to 290 at rank 30, which keeps the rows
        // in rank order. The row at playerRank gets the id "me" and the player's name, so
        // playerRank must lie between 1 and 30 or no row belongs to the player.
        var rows = Enumerable
            .Range(1, 30)
            .Select(rank => new LxLeaderboardPlayerData(
                rank == playerRank ? "me" : $"{rank}",
                rank == playerRank ? "Ada Quill" : Names[rank % Names.Length],
                rank % 12,
                1400 - rank * 37,
                rank,
                -1,
                -1
            ))
            .ToArray();
        // The player appears twice, by id at the start and by playerRank near the end, and both
        // have to match the row marked above. A solo board has no member list, hence the null
        // after the rows.
        var board = new LxLeaderboardData(
            "me",
            LxLeagueBucketType.Bucket02,
            5,
            26,
            rows,
            null,
            30,
            null,
            0,
            false,
            false,
            null,
            0,
            playerRank,
            default
        );
        // Rank rewards for the first three places, each with an empty list of prizes.
        var rewards = Enumerable.Range(1, 3).Select(rank => new LxLeagueRankRewardData(rank, [])).ToArray();
        // Date cuts the clock back to midnight, so the finish falls at five o'clock three days on
        // and stays the same all day. The week's start and the previous league's date are counted
        // back from it, by 7 and 14 days, so the league is always under way when shown.
        var finish = Motor.Time.UtcNow.Date.AddDays(3).AddHours(5);
        return new(
            LxLeaguePlayerStatus.Participating,
            finish.AddDays(-7),
            finish,
            180,
            21600,
            board,
            null,
            rewards,
            new(LxLeagueBucketType.Bucket01, finish.AddDays(-14), 840, 2)
        );
    }

    private static void Fill(LxHomeLeaderboardWidget widget)
    {
        var league = League();
        // The time handed over is two days after the league's own start, not the clock, which puts
        // it exactly five days before the finish at whatever hour the exhibit is opened.
        widget.UpdateFromModel(league, league.StartDateTime.AddDays(2), league.FinishDateTime, false, false, false);
    }

    /// <summary>
    /// Shows both tournaments open to the player. The solo widget is filled by the shared Fill, and
    /// the team button gets a league that carries a team board too.
    /// </summary>
    private static void FillCompetitions(LxHomeCompetitionsPanel panel)
    {
        panel.Show(true);
        Fill(panel.SoloTournamentWidget);
        panel.ShowTeamLocked(null);
        var league = League();
        // The team board is attached to a copy of the league and given the league's own finish as
        // its end, in Unix seconds, so both tournaments end together. DateTimeOffset goes by the
        // Kind of the date, which Date and the Add calls in League preserve.
        league = league with
        {
            TeamLeaderboardData = TeamBoard() with
            {
                EventEndUnix = new DateTimeOffset(league.FinishDateTime).ToUnixTimeSeconds(),
            },
        };
        panel.TeamsTournamentButtonPanel.UpdateFromModel(league, false, league.FinishDateTime, false, 800);
        panel.SoloPlayALevelText.Node.SetActive(false);
    }

    /// <summary>A team that may not enter this week: too small, under the warning sign, or too late, without it.</summary>
    private static void FillTeamCannotPlay(LxHomeCompetitionsPanel panel, bool tooLate)
    {
        // Starts like FillCompetitions, with the solo side playable, but puts the team button in
        // its no-tournament look instead of giving it a league.
        panel.Show(true);
        Fill(panel.SoloTournamentWidget);
        panel.ShowTeamLocked(null);
        panel.TeamsTournamentButtonPanel.SetVisualsToNoTournament();
        panel.DisplayTeamsJoinTooLateOrUnqualified(true, tooLate, 5);
        // The sign is set after the message call, so its final state follows tooLate alone: on for
        // a team that is too small, off for one that is too late.
        panel.TeamUnqualifiedWarning.SetActive(!tooLate);
        panel.SoloPlayALevelText.Node.SetActive(false);
    }

    /// <summary>The top league's promotion divider, tapped: the place that keeps the player in the league.</summary>
    private static Showing ShowTopPromotionTooltip(Node stage)
    {
        var league = League();
        // Changes the bucket in a nested copy and leaves the rows as they were, because the top
        // league is what decides the tooltip's wording here.
        league = league with
        {
            LeaderboardData = league.LeaderboardData with { BucketType = LxLeagueBucketType.Bucket07 },
        };
        var divider = new LxLeagueZoneDivider();
        // The stage takes in both nodes before anything is shown, since the tooltip is displayed
        // against a button that should already have its place on the stage. The divider is created
        // beforehand so that it can still be filled by the calls below.
        stage.Containing(
            Kit.View(divider, out LxLeagueZoneDivider _).At(Anchor.Top, 0, -500),
            Kit.View(out LxToolTipLayer tooltip)
        );
        // The divider is given a real line taken from the league's table. First throws if there is
        // no promotion line, so the sample league has to keep producing one.
        divider.Show(
            LxLeagueTable.Lines(league, false).First(line => line.Zone == LxLeagueTableLine.Divider.Promotion)
        );
        tooltip.Display(divider.Button, LxLeagueTable.PromotionTooltip(league), shouldSplitChars: true);
        return new Showing(stage);
    }

    /// <summary>A top place's chest tapped in a Bronze team's week: its prizes and the team's bonus.</summary>
    private static Showing ShowChestTooltip(Node stage)
    {
        // The chest button and the tooltip layer both come out of this one call, which therefore
        // has to run before Display can point the one at the other.
        stage.Containing(
            Kit.Pressable(Kit.Icon(Art.ChestSmallClosed, 96), out var chest).At(Anchor.TopRight, -80, -400),
            Kit.View(out LxToolTipLayer tooltip)
        );
        tooltip.Display(
            chest,
            [
                new(CurrencyRewardType.Coins, 400),
                new(CurrencyRewardType.WildCard, 1),
                new(CurrencyRewardType.Randomizer, 1),
            ],
            teamBonusText: "<size=72>+ <sprite name=LeagueBronze></size> Bronze Team League Bonus"
        );
        return new Showing(stage);
    }

    private static void FillBoard(LxHomeLeaderboardPanel panel)
    {
        // Rank 8 puts the player further down the board than the default third place.
        var league = League(playerRank: 8);
        // The profile and the team perk are in place before Items is set, so rows bound by that
        // assignment can already draw on them.
        panel.Profile = new("Ada Quill", 3);
        (panel.TeamTierPerk, panel.TeamTier) = (true, 2);
        panel.ContentScrollRect.Items = LxLeagueTable.Lines(league, realLeague: false);
        panel.UpdateLeagueAppearance(league.LeaderboardData.BucketType, LxApp.Instance.Configs.GetLeaguesConfig());
        panel.TimeRemaining.Text = "3d 5h 12m";
    }

    private static void FillStandings(LxPuzzleLeagueDialog dialog)
    {
        var league = League(playerRank: 4);
        dialog.HeaderLabel.Text = "Silver League";
        dialog.Remaining.Text = "3d 5h 12m";
        // The two empty handlers satisfy the call and make whatever they are attached to do
        // nothing in the exhibit.
        dialog.ShowLines(LxLeagueTable.Lines(league, false), new("Ada Quill", 3), (_, _) => { }, (_, _) => { });
    }

    private static void FillResults(LxHomeSoloLeagueResultsDialog dialog, bool promoted, bool? prized = null)
    {
        // Without an explicit value a prize goes with promotion. The three exhibits thus give
        // promoted with a prize, held without one, and, by passing false, promoted without one.
        var prize = prized ?? promoted;
        // A promotion moves from Bucket01 to Bucket02, while a held place has the same bucket
        // before and after. The trophy and the league names below are all taken from this pair.
        var (past, now) = promoted
            ? (LxLeagueBucketType.Bucket01, LxLeagueBucketType.Bucket02)
            : (LxLeagueBucketType.Bucket03, LxLeagueBucketType.Bucket03);
        var names = LxApp.Instance.Configs.GetLeaguesConfig();
        dialog.TrophyImage.Sprite = LxLeagueTrophySpriteReference.GetTrophySpriteForBucket(now);
        dialog.FirstScreenResultText.Text = promoted
            ? "Great Job!\nYou have been <color=#1fdd45>promoted</color> to"
            : "Nice Work!\nYou held your spot in";
        dialog.SecondScreenResultsText.Text = "Your next Solo League:";
        dialog.SecondScreenPastLeagueLabel.Text = $"Past {names.GetLeagueName(past)} League Summary";
        dialog.SecondScreenPodiumLeagueLabel.Text = names.GetLeagueName(now);
        dialog.NextLeagueLabel.Text = dialog.SecondScreenPodiumLeagueLabel.Text;
        dialog.SecondScreenAvatarIcon.Initialize(3);
        // The rank fits the case: 2 with a prize, 10 when promoted without one, and 17 when the
        // place was merely held.
        dialog.PlaceWidget.SetRank(
            prize ? 2
            : promoted ? 10
            : 17
        );
        dialog.BrillianceContributedLabel.Text = promoted ? "840" : "312";
        // The two parents get opposite values, so exactly one of them is switched on. The team
        // bonus, the button's wording and the reward list follow the same flag.
        dialog.RewardsParent.SetActive(prize);
        dialog.NoRewardsParent.SetActive(!prize);
        dialog.BonusTeamRewardParent.SetActive(prize);
        dialog.TeamLeagueCrestIcon.UpdateCrest(1);
        dialog.ClaimButtonLabel.Text = prize ? "Claim" : "Continue";
        if (prize)
            dialog.ShowRewards([new(LxLeagueRewardType.Coins, 600), new(LxLeagueRewardType.WildCard, 1)]);
    }

    private static void FillPerks(LxSoloLeaguePerksPanel panel, string? teamBonus)
    {
        // A fill is synchronous, so this waits here until the rewards have loaded. GetResult
        // passes on a failure as the original exception and not wrapped in an aggregate.
        var rewards = LxApp.Instance.Configs.GetFakeLeaguesRewardsConfigAsync().GetAwaiter().GetResult();
        var bonuses = LxApp.Instance.Configs.GetFakeLeaguesServerConfig().TeamPointsBonusMultiplier;
        // Widgets count from 0 and buckets from 1, so widget 0 shows the bucket with value 1 and
        // widget 1 shows Bucket02 if the enum numbers them in order. WidgetsOrdered must therefore
        // run from the lowest league up.
        for (var i = 0; i < panel.WidgetsOrdered.Length; i++)
        {
            var bucket = (LxLeagueBucketType)(i + 1);
            // Index 0 takes the first entry of the bucket's rank rewards, so each bucket needs at
            // least one. Bucket02 is the one flagged true, a bucket without a multiplier gets the
            // default value, and every widget receives the same team bonus text, which is null in
            // the plain exhibit.
            LxStateSoloLeaguePerksPanel.SetupWidgetForBucket(
                panel.WidgetsOrdered[i],
                bucket,
                rewards.GetBucketRewards(bucket).ConvertToRankRewardsData(0)[0],
                bucket == LxLeagueBucketType.Bucket02,
                bonuses.GetValueOrDefault(bucket),
                teamBonus
            );
        }
    }
}
