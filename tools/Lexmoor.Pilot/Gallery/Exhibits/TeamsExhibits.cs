/*
 * Fills the team dialogs and the tabs of the teams view with made-up teams, players and chat, so
 * that the gallery can picture them. Exhibits pairs each view with a lambda that sets its fields.
 * TeamOf and Member turn a few numbers into the game's own Team and TeamMember objects, stats JSON
 * included, and Level passes a team to the game's service for its level. Other figures are typed
 * in as text, so a change to the made-up data has to be carried over to them by hand. No state is
 * kept here: the properties build fresh objects at each read.
 */
using Lexmoor.Services;
using LexmoorSolitaire;
using Newtonsoft.Json;

namespace Lexmoor.Pilot;

internal sealed class TeamsExhibits : IExhibitSet
{
    /// <summary>
    /// Unix seconds from the game's clock, read afresh at each use, so the stamps in the data stay
    /// relative to the moment of filling: Now + 86400 is a day ahead and Now - 3600 an hour ago.
    /// </summary>
    private static long Now => Motor.Time.Provider.GetUtcNow().ToUnixTimeSeconds();

    /// <summary>
    /// The player's own team in the my-team and chat exhibits: 7 of 21 members, crest 12, tier 2.
    /// FillMyTeam, FillChat and FillJoin repeat some of these numbers as literals, so change them
    /// together.
    /// </summary>
    private static Team Owls => TeamOf("t1", "Night Owls", "We never sleep, we spell.", 7, 21, 12, 1840, 450, tier: 2);
    /// <summary>
    /// The team seen from outside. It is closed, which fits the "Request" button in FillInfo, and
    /// its id "t2" is what IsPending looks for in FillSearch.
    /// </summary>
    private static Team Foxes =>
        TeamOf("t2", "Merry Foxes", "Good words, good company.", 14, 20, 40, 920, 120, open: false, tier: 1);

    /// <summary>
    /// The cast for member lists and chat. Order matters, as other code picks by index: 1 is Mabel
    /// in FillProfile, 2 and 3 are Rowan and Quill in the join requests. Ids matter too, as Line in
    /// FillChat looks senders up by them. Idle times run from 0 to 90,000 seconds, which is 25
    /// hours, and the tags in Rowan's name show how a view treats markup in a player's name.
    /// </summary>
    private static TeamMember[] Members =>
        [
            Member("me", "Hoot", TeamRole.SuperAdmin, 3, 420, 0),
            Member("u2", "Mabel", TeamRole.Admin, 7, 860, 300),
            Member("u3", "<b>Rowan</b>", TeamRole.Member, 12, 310, 4000),
            Member("u4", "Quill", TeamRole.Member, 18, 95, 90000),
        ];

    /// <summary>
    /// Gallery reads this list before it lets the host run through start-up, so work that needs the
    /// running game belongs inside the lambdas, not in the list itself. Where a layer appears more
    /// than once, a further argument such as "invite" or "own" tells its exhibits apart.
    /// </summary>
    public IEnumerable<Exhibit> Exhibits =>
        [
            Exhibit.Layer<LxTeamsBrowseCrestsDialog>(dialog => dialog.Select(17)),
            Exhibit.Layer<LxTeamsMyTeamInfoDialog>(FillInfo),
            Exhibit.Layer<LxTeamsMemberProfileDialog>(FillProfile),
            Exhibit.Layer<LxTeamsMemberProfileDialog>(
                dialog =>
                {
                    // FillProfile has to run first: it hides the invite button and writes the role
                    // and announcement, which the lines below then override.
                    FillProfile(dialog);
                    foreach (
                        var button in new[]
                        {
                            dialog.PromoteButton,
                            dialog.DemoteButton,
                            dialog.KickButton,
                            dialog.ReportButton,
                        }
                    )
                        button.Node.SetActive(false);
                    dialog.InviteButton.Node.SetActive(true);
                    // The loop has hidden the button itself; this also takes away its parent with
                    // whatever else lies under it, and does nothing if the button has no parent.
                    dialog.ReportButton.Node.Parent?.SetActive(false);
                    dialog.TeamContentArea.SetActive(false);
                    dialog.PlayerRoleText.Node.SetActive(false);
                    // FillProfile has just announced Mabel's promotion, which does not belong in
                    // an invitation, so an empty announcement follows it.
                    dialog.PlayAnnouncement("");
                },
                "invite"
            ),
            Exhibit.Layer<LxTeamsMemberProfileDialog>(
                dialog =>
                {
                    // The same order as in the invite exhibit: FillProfile hides the edit button,
                    // so it can only be shown again afterwards.
                    FillProfile(dialog);
                    dialog.BottomButtonArea.SetActive(false);
                    dialog.ReportButton.Node.SetActive(false);
                    dialog.EditButton.Node.SetActive(true);
                    // Replaces the co-leader role that FillProfile wrote; the name and the stats
                    // stay Mabel's.
                    dialog.PlayerRoleText.Text = "<sprite name=CrownGold> Leader";
                    dialog.PlayAnnouncement("");
                },
                "own"
            ),
            Exhibit.Layer<LxTeamsEditTeamDialog>(dialog =>
            {
                dialog.TeamNameInput.SetWithoutNotify("Night Owls");
                dialog.TeamMottoInput.SetWithoutNotify("We never sleep, we spell.");
                dialog.CrestImage.Initialize(42);
                dialog.JoinTypeText.Text = "By Request";
                dialog.RequirementText.Text = "<sprite name=Brilliance> 1,500";
                // Has to agree with the requirement text above, which shows the Brilliance sprite:
                // the two are set separately, and nothing here keeps them in step.
                dialog.RequirementTypeBrillianceButton.IsOn = true;
                dialog.NameWarningText.Node.SetActive(false);
            }),
            Exhibit.Layer<LxTeamsAdvancedSearchDialog>(dialog =>
            {
                dialog.MemberMinText.Text = "5";
                dialog.MemberMaxText.Text = "30";
                dialog.JoinTypeText.Text = "Anyone";
                // Selects the level kind of requirement, to go with "Level 10+" below.
                dialog.RequirementTypeLevelButton.IsOn = true;
                dialog.RequirementText.Text = "Level 10+";
                dialog.OnlyEligibleToggle.SetWithoutNotify(true);
                dialog.SortWeeklyTeamPointsButton.IsOn = true;
            }),
            Exhibit.Layer<LxTeamConfirmationDialog>(dialog =>
            {
                dialog.TitleText.Text = "Remove Player?";
                dialog.MessageText.Text = "Remove <b>Rowan</b> from your team?";
            }),
            Exhibit.Layer<LxJoinTeamFTUEDialog>(dialog =>
            {
                dialog.TeamAvatarIcon.Initialize(88);
                dialog.TeamLeaguesCrestIcon.UpdateCrest(1);
                dialog.TeamNameText.Text = "Clever Owls";
                dialog.TeamMottoText.Text = "Every letter counts.";
                dialog.TeamLevelText.Text = "3";
            }),
            Exhibit.Layer<LxTeamsChestDialog>(dialog =>
            {
                dialog.TitleText.Text = "Wood Team Chest";
                dialog.TimeText.Text = "Ends in 14h 12m";
                // The figures of this dialog belong together: 3 of 5 are in, so 2 teammates are
                // still needed, and the slider stands at 3 / 5 = 0.6.
                dialog.DescriptionText.Text =
                    "<color=#fbd761>2 teammates</color> needed to help unlock the free Team Chest!";
                dialog.ProgressSlider.SetWithoutNotify(0.6f);
                dialog.ProgressText.Text = "3/5";
                dialog.UnlockButtonText.Text = "<sprite name=TeamKey> Help Unlock";
                dialog.TeamCrestIcon.Initialize(12);
                dialog.LeaguesCrestIcon.UpdateCrest(2);
            }),
            Exhibit.Layer<LxBasicInfoDialog>(
                UILayerableId.BasicInfoDialog,
                dialog =>
                    dialog.SetDialog(
                        LxStateHomeTeamAcceptedDialog.HeaderText,
                        LxStateHomeTeamAcceptedDialog.BodyFor("Night <i>Owls</i>"),
                        LxStateHomeTeamAcceptedDialog.ButtonLabel
                    ),
                "team-accepted"
            ),
            Exhibit.Layer<LxTeamChestRewardDialog>(dialog =>
                dialog.ShowReward(
                    new LxTeamsGiftRewardConfig
                    {
                        Coins = 200,
                        Hammers = 1,
                        Randomizers = 1,
                        ShowBestWord = 1,
                    }
                )
            ),
            Exhibit.Layer<LxTeamsJoinRequestsDialog>(dialog =>
            {
                // The count is 1 although two rows follow, because Rowan's request is already
                // accepted and only Quill's is still open.
                dialog.NumPlayersText.Text = LxStateTeamJoinRequestsDialog.SetTextForNumberOfRequests(1);
                dialog.JoinRequestContainer.Items =
                [
                    new LxChatMessage(
                        Members[2].User,
                        LxChatMessageType.JoinRequestAccepted,
                        new LxChatMessageContent
                        {
                            Message = "<color=#FBD761>Rowan</color> was accepted by <color=#FBD761>Ivy</color>!",
                        }
                    ),
                    new LxChatMessage(Members[3].User, LxChatMessageType.JoinRequest, null),
                ];
            }),
            Exhibit.Layer<LxTeamsJoinRequestsDialog>(
                UILayerableId.TeamJoinRequestsDialog,
                dialog =>
                {
                    dialog.NumPlayersText.Text = LxStateTeamJoinRequestsDialog.SetTextForNumberOfRequests(0);
                    dialog.JoinRequestContainer.Items = [];
                    // Assigning an empty list is not relied on to bring up the notice, so it is
                    // switched on by hand.
                    dialog.NoRequestsContainer.SetActive(true);
                },
                "team-join-requests-none"
            ),
            Exhibit.View("Teams-my-team", () => new LxTeamsContentView(), content => FillMyTeam(content)),
            Exhibit.View("Teams-chat", () => new LxTeamsContentView(), content => FillChat(content)),
            Exhibit.View(
                "Teams-chat-league-end",
                () => new LxTeamsContentView(),
                content => FillChat(content, leagueEnd: true)
            ),
            Exhibit.View("Teams-search", () => new LxTeamsContentView(), content => FillSearch(content)),
            Exhibit.View("Teams-join", () => new LxTeamsContentView(), content => FillJoin(content)),
            Exhibit.View("Teams-create", () => new LxTeamsContentView(), content => FillCreate(content)),
            Exhibit.View(
                "Teams-locked",
                () => new LxTeamsNoticePanel(Art.Lock),
                panel => panel.Label.Text = "Teams Unlocks At Level 7"
            ),
            Exhibit.View(
                "Teams-offline",
                () => new LxTeamsNoticePanel(Art.NoWifi),
                panel => panel.Label.Text = "You Must Be Online To Use Teams."
            ),
        ];

    /// <summary>
    /// Builds a team with its stats as JSON inside Metadata and its crest number as text in
    /// AvatarUrl. Foxes, with weekly 120, get teamPointsGlobal 120 * 9 = 1,080, the figure that
    /// FillInfo shows as typed text. The weekly points expire a day after the call. The XP values
    /// fall at different places in prestigeToLevel: the 1,840 of Owls lie between 1,400 and 1,900,
    /// and the 3,000 of "Owl Post" lie past the last step, 2,500.
    /// </summary>
    private static Team TeamOf(
        string id,
        string name,
        string motto,
        int members,
        int capacity,
        int crest,
        long xp,
        long weekly,
        bool open = true,
        int tier = 0
    ) =>
        new()
        {
            Id = id,
            Name = name,
            Description = motto,
            Open = open,
            AvatarUrl = crest.ToString(),
            EdgeCount = members,
            MaxCount = capacity,
            Metadata = JsonConvert.SerializeObject(
                new Dictionary<string, object>
                {
                    ["hiro_metadata"] = new { min_entry = 5, entry_type = 0 },
                    ["stats"] = new Dictionary<string, object>
                    {
                        ["xp"] = new
                        {
                            name = "xp",
                            value = xp,
                            additionalProperties = new { prestigeToLevel = "0,100,250,450,700,1000,1400,1900,2500" },
                        },
                        ["teamPointsWeekly"] = new { name = "teamPointsWeekly", value = weekly },
                        ["teamPointsWeeklyExpireUnixTimestamp"] = new
                        {
                            name = "teamPointsWeeklyExpireUnixTimestamp",
                            value = Now + 86400,
                        },
                        ["teamPointsGlobal"] = new { name = "teamPointsGlobal", value = weekly * 9 },
                        ["teamChestsOpened"] = new { name = "teamChestsOpened", value = 23 },
                        ["teamTier"] = new { name = "teamTier", value = tier },
                    },
                }
            ),
        };

    /// <summary>
    /// Derives most stats from portrait and weekly, so that members differ without a long list of
    /// arguments. Mabel, with portrait 7 and weekly 860, gets brilliance 1200 + 7 * 10 = 1,270 and
    /// a total of 860 * 7 = 6,020, both typed again in FillProfile. idleSeconds counts back from
    /// now, so 300 means last active five minutes ago; the join date lies 40 days back.
    /// </summary>
    private static TeamMember Member(string id, string name, TeamRole role, int portrait, long weekly, long idleSeconds)
    {
        // Each entry repeats its key as name, so rename both together. The @ only lets C# use a
        // keyword as a name: in the JSON the property is called public.
        var stats = new Dictionary<string, object>
        {
            ["avatarId"] = new
            {
                name = "avatarId",
                @public = true,
                value = portrait,
            },
            ["level"] = new
            {
                name = "level",
                @public = true,
                value = 40 + portrait,
            },
            ["brilliance"] = new
            {
                name = "brilliance",
                @public = true,
                value = 1200 + portrait * 10,
            },
            ["lastActiveUnix"] = new
            {
                name = "lastActiveUnix",
                @public = true,
                value = Now - idleSeconds,
            },
            ["playerTeamPointsWeekly"] = new
            {
                name = "playerTeamPointsWeekly",
                @public = true,
                value = weekly,
            },
            ["playerTeamPointsWeeklyExpireUnixTimestamp"] = new
            {
                name = "playerTeamPointsWeeklyExpireUnixTimestamp",
                @public = true,
                value = Now + 86400,
            },
            ["playerTeamPointsTotal"] = new
            {
                name = "playerTeamPointsTotal",
                @public = true,
                value = weekly * 7,
            },
            ["teamChestsOpened"] = new
            {
                name = "teamChestsOpened",
                @public = true,
                value = 11,
            },
            ["teamJoinDate"] = new
            {
                name = "teamJoinDate",
                @public = true,
                value = Now - 86400 * 40,
            },
        };
        // The stats are serialized twice: metadata holds them as a JSON string, not as a nested
        // object, unlike the team stats in TeamOf. Dropping the inner call would change the shape
        // that a reader of the metadata has to parse.
        var metadata = JsonConvert.SerializeObject(new { stats = JsonConvert.SerializeObject(stats) });
        return new TeamMember(new UserAccount(id, id, name, portrait.ToString(), metadata), role);
    }

    /// <summary>
    /// Asks the game's own service, so the level follows the game's rules and not a copy of them.
    /// It makes a new service at each call and needs LxApp.Instance, so call it from a fill method,
    /// not while the list of exhibits is built.
    /// </summary>
    private static LxTeamsService.TeamLevelAndXP Level(Team team) =>
        new LxTeamsService(LxApp.Instance).GetTeamXpAndLevel(team);

    /// <summary>
    /// Shows Foxes as an outsider sees them: leave and edit are hidden, and the join button reads
    /// "Request". Crest 40, 14/20 members and league crest 1 repeat the data of Foxes as literals.
    /// </summary>
    private static void FillInfo(LxTeamsMyTeamInfoDialog dialog)
    {
        dialog.CrestIcon.Initialize(40);
        dialog.TeamNameText.Text = Foxes.Name;
        dialog.TeamMottoText.Text = Foxes.Description;
        dialog.JoinTypeText.Text = "By Request";
        dialog.JoinRequirementAmountText.Text = "Level 5";
        dialog.MemberCountText.Text = "14/20";
        // Kept in a local because the level text, the XP text and the slider all use it, and each
        // further call would build the team and a service again.
        var level = Level(Foxes);
        dialog.TeamLevelTexts[0].Text = $"{level.TeamLevel:N0}";
        dialog.TeamXpText.Text = level.AsXPDisplay();
        dialog.TeamLevelSlider.SetWithoutNotify(level.AsPercentageDisplay());
        dialog.TeamLeagueText.Text = "Bronze";
        dialog.TeamLeaguesCrestIcon.UpdateCrest(1);
        dialog.TeamLeaguesCrestIconHeader.UpdateCrest(1);
        dialog.TeamPointsWeeklyText.Text = "<sprite name=TeamPoints> 120";
        dialog.TeamPointsAllTimeText.Text = "<sprite name=TeamPoints> 1,080";
        dialog.TeamChestsOpenedText.Text = "23";
        dialog.LeaveButton.Node.SetActive(false);
        dialog.EditButton.Node.SetActive(false);
        dialog.JoinButtonText.Text = "Request";
        // Ranks come from the position after sorting: the index starts at 0, so the first row gets
        // rank 1.
        dialog.Members.Items =
        [
            .. LxTeamRankedMember.GetSortedMembers(Members).Select((m, i) => new LxMyTeamRow(m, i + 1)),
        ];
    }

    /// <summary>
    /// Shared by the three profile exhibits: one shows its result as it stands, the other two call
    /// it first and then change what differs. It leaves the edit and invite buttons hidden, the
    /// state from which those two start.
    /// </summary>
    private static void FillProfile(LxTeamsMemberProfileDialog dialog)
    {
        var member = Members[1];
        dialog.PlayerIcon.Initialize(7);
        dialog.PlayerNameText.Text = member.User.DisplayName;
        dialog.PlayerRoleText.Text = "<sprite name=CrownSilver> Co-Leader";
        dialog.PlayerLevelText.Text = "Level 48";
        dialog.PlayerBrillianceText.Text = "1270";
        dialog.TeamNameStatsText.Text = $"Team Stats: {Owls.Name} ";
        dialog.TotalTeamPointsText.Text = "<sprite name=TeamPoints> 6,020";
        dialog.TeamChestText.Text = "11";
        dialog.JoinDateText.Text = "11/2026";
        dialog.SoloLeagueText.Text = "Ruby";
        dialog.SoloLeagueTrophyImage.Sprite = LxLeagueTrophySpriteReference.GetTrophySpriteForBucket(
            LxLeagueBucketType.Bucket04
        );
        dialog.TeamCrestIcon.Initialize(12);
        dialog.EditButton.Node.SetActive(false);
        dialog.PromoteButtonText.Text = "Lead";
        dialog.InviteButton.Node.SetActive(false);
        dialog.PlayAnnouncement("Mabel was promoted to co-leader.");
    }

    private static void FillMyTeam(LxTeamsContentView content)
    {
        content.Show(TeamTab.MyTeam, isOnTeam: true);
        var panel = content.MyTeamPanel;
        // The level comes from the service, while the member count and the tier repeat the 7, 21
        // and 2 of Owls by hand.
        panel.Header.Show(Owls, Level(Owls).TeamLevel, "Members: 7/21", leagueTier: 2);
        panel.UnqualifiedTeamWarning.SetActive(false);
        // The list opens with a row that has no member and rank 0; the sorted members follow it
        // from rank 1.
        panel.Scroller.Items =
        [
            new LxMyTeamRow(null, 0, 120),
            .. LxTeamRankedMember.GetSortedMembers(Members).Select((m, i) => new LxMyTeamRow(m, i + 1)),
        ];
    }

    /// <summary>
    /// Its two times lie an hour back and 14 hours ahead, so they stay current whenever the gallery
    /// runs. The contributors are taken from the start of Members, with a 1 for each.
    /// </summary>
    private static LxTeamGift Chest(int helpers) =>
        new(
            new TeamGift(
                "team_daily_gift",
                helpers,
                5,
                Now - 3600,
                Now + 14 * 3600,
                true,
                false,
                1,
                [.. Members.Take(helpers).Select(member => new TeamGiftContributor(member.User.Id, 1, Now))]
            )
        );

    /// <param name="leagueEnd">The lines a week of the team league writes as it ends, for a team that climbed two levels.</param>
    private static void FillChat(LxTeamsContentView content, bool leagueEnd = false)
    {
        content.Show(TeamTab.Chat, isOnTeam: true);
        var panel = content.ChatPanel;
        panel.Header.Show(Owls, Level(Owls).TeamLevel, "Online 3/7", leagueTier: 2);
        panel.TeamChest.Show(Chest(5));
        panel.InboxJoinRequestButtonPip.Text = "2";
        // Set before the items, so that it is in place when they arrive; message m2 holds the
        // :heart: for it to replace.
        panel.Filter = new LxChatMessageCustomFilter([
            new ReplacementPair { Key = ":heart:", Value = "<sprite name=Heart>" },
        ]);
        // Makes a raw chat message dated minutesAgo before now, in the round-trip format "O". The
        // sender has to be an id from Members, as First throws on any other. The text is JSON in
        // the lines with code 0; m1, with code 3, has none.
        ChatMessage Line(string id, int code, string sender, string text, int minutesAgo) =>
            new(
                id,
                "team.t1",
                code,
                text,
                sender,
                sender,
                Motor.Time.Provider.GetUtcNow().AddMinutes(-minutesAgo).ToString("O"),
                User: Members.First(member => member.User.Id == sender).User
            );
        // Oldest first, from 300 minutes ago to 20. Typed messages of type 0, one with markup in
        // it, stand beside messages whose text is a key such as TeamMemberPromoted, with any
        // parameters listed apart.
        panel.Scroller.Items =
        [
            new LxChatMessage(Line("m1", 3, "u4", "", 300)),
            new LxChatMessage(Line("m2", 0, "u2", """{"message":"Welcome, Quill! :heart:","messageType":0}""", 240)),
            new LxChatMessage(
                Line("m3", 0, "u3", """{"message":"Who typed <b>this</b>? Not me.","messageType":0}""", 95)
            ),
            new LxChatMessage(
                Line(
                    "m4",
                    0,
                    "u2",
                    """{"message":"TeamMemberPromoted","messageParams":["Rowan","1"],"messageType":112}""",
                    60
                )
            ),
            new LxChatMessage(Line("m5", 0, "u3", """{"message":"TeamChestReadyToOpen","messageType":111}""", 20)),
        ];
        if (!leagueEnd)
            return;
        // Keeps m1 and m2 and drops m3 to m5, which makes five lines again. The new list is built
        // in full from the old items before it is assigned. TeamLeveledUp comes twice, once for
        // each level climbed, and the three new lines share one age of 3 minutes, so only their
        // place here orders them.
        panel.Scroller.Items =
        [
            .. panel.Scroller.Items.Take(2),
            new LxChatMessage(
                Line(
                    "m6",
                    0,
                    "u2",
                    """{"message":"TeamPromotedAtEndOfLeague","messageParams":["Night Owls","2nd","<sprite name=LeagueSilver>","Silver"],"messageType":105}""",
                    3
                )
            ),
            new LxChatMessage(
                Line(
                    "m7",
                    0,
                    "u2",
                    """{"message":"TeamLeveledUp","messageParams":["Night Owls"],"messageType":104}""",
                    3
                )
            ),
            new LxChatMessage(
                Line(
                    "m8",
                    0,
                    "u2",
                    """{"message":"TeamLeveledUp","messageParams":["Night Owls"],"messageType":104}""",
                    3
                )
            ),
        ];
    }

    private static void FillSearch(LxTeamsContentView content)
    {
        content.Show(TeamTab.Search, isOnTeam: false);
        var panel = content.SearchPanel;
        panel.SearchInput.SetWithoutNotify("owl");
        // Both callbacks are set before the items, so that they are in place when the teams
        // arrive. Only Foxes match, which gives the list an open team with room, a closed one with
        // a request pending and a full one at 20 of 20.
        panel.IsPending = team => team.Id == "t2";
        panel.LevelOf = Level;
        panel.Scroller.Items =
        [
            Owls,
            Foxes,
            TeamOf("t3", "Owl Post", "Letters at dawn.", 20, 20, 99, 3000, 800, tier: 3),
        ];
    }

    /// <summary>
    /// Shows Owls as a team on offer to a player who has none, hence isOnTeam is false here and
    /// true in FillMyTeam.
    /// </summary>
    private static void FillJoin(LxTeamsContentView content)
    {
        content.Show(TeamTab.Join, isOnTeam: false);
        var panel = content.JoinPanel;
        // The card is filled by hand below, so there is nothing to wait for and the spinner goes.
        panel.TeamLoadingSpinner.SetActive(false);
        panel.TeamAvatarIcon.Initialize(12);
        panel.TeamLeagueCrest.UpdateCrest(2);
        panel.TeamNameText.Text = Owls.Name;
        panel.TeamMottoText.Text = Owls.Description;
        panel.TeamLevelText.Text = "6";
    }

    private static void FillCreate(LxTeamsContentView content)
    {
        content.Show(TeamTab.Create, isOnTeam: false);
        var panel = content.CreatePanel;
        panel.TeamNameInput.SetWithoutNotify("Starlit Ravens");
        panel.TeamMottoInput.SetWithoutNotify("Spell it out, together.");
        panel.JoinTypeText.Text = "By Request";
        panel.RequirementText.Text = "Level 10";
        // Goes with the text "Level 10" above; change the two together.
        panel.RequirementTypeLevelButton.IsOn = true;
        panel.CrestImage.Initialize(131);
        panel.CreateButtonText.Text = "Create <sprite=0>300";
    }
}
