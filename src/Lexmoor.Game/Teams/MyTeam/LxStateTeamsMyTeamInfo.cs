using System.Globalization;
using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>A team's card: its crest, motto, rule, level and points, its members, and the ways to join, leave or edit it.</summary>
public sealed class LxTeamsMyTeamInfoDialog : LxUILayerableDialog
{
    public readonly LxTeamCrestIcon CrestIcon;
    public readonly Label TeamNameText;
    public readonly Label TeamMottoText;
    public readonly Label MemberCountText;
    public readonly Label JoinTypeText;
    public readonly Label JoinRequirementAmountText;
    public readonly Label[] TeamLevelTexts;
    public readonly Slider TeamLevelSlider;
    public readonly Label TeamXpText;
    public readonly Label TeamPointsWeeklyText;
    public readonly Label TeamPointsAllTimeText;
    public readonly Label TeamChestsOpenedText;
    public readonly Label TeamLeagueText;
    public readonly LxTeamLeaguesCrestIcon TeamLeaguesCrestIcon;
    public readonly LxTeamLeaguesCrestIcon TeamLeaguesCrestIconHeader;
    public readonly Node TeamMemberContainer;
    public readonly Node TeamMemberLoadingSpinner;
    public readonly ListView<LxMyTeamRow> Members;
    public readonly LxTeamTierPerksWidget TierPerksContainer;
    public readonly LxButton JoinButton;
    public readonly Label JoinButtonText;
    public readonly LxButton LeaveButton;
    public readonly LxButton TeamLevelInfoButton;
    public readonly LxButton TeamLeagueInfoButton;
    public readonly LxButton EditButton;
    private readonly LxTeamsWaitCover _wait = new();

    public LxTeamsMyTeamInfoDialog()
    {
        Layout(
            Kit.Overlay(
                Kit.Dialog(
                    DialogStyle.Wide,
                    "Team",
                    out CloseButton,
                    Kit.Row(
                            Kit.View(new LxTeamCrestIcon(180), out CrestIcon),
                            Kit.Column(
                                    Kit.Row(
                                            Kit.Text(out TeamNameText, TextStyle.Heading.Left).Growing(),
                                            Kit.View(new LxTeamLeaguesCrestIcon(72), out TeamLeaguesCrestIconHeader)
                                        )
                                        .Spaced(Theme.SmallGap),
                                    Kit.Text(out TeamMottoText, TextStyle.Body.Left),
                                    Kit.Row(
                                            Fact("Entry", out JoinTypeText),
                                            Fact("Needs", out JoinRequirementAmountText)
                                        )
                                        .Spaced(Theme.Gap)
                                        .Aligned(Anchor.Left),
                                    Fact("Members", out MemberCountText)
                                )
                                .Spaced(4)
                                .Growing()
                        )
                        .Spaced(Theme.Gap),
                    Kit.Row(
                            Kit.Row(Kit.Text("Level", TextStyle.Strong), Kit.Text(out var level, TextStyle.Strong))
                                .Spaced(8),
                            Kit.Meter(out TeamLevelSlider, Tone.Gold, 52).As(out TeamXpText).Growing(),
                            Kit.RoundButton(Glyph.Info, Tone.Blue, out TeamLevelInfoButton, Theme.MinControlSize)
                                .Named("TeamLevelInfoButton")
                        )
                        .Spaced(Theme.SmallGap),
                    Kit.Row(
                        Stat("This Week", out TeamPointsWeeklyText),
                        Stat("All Time", out TeamPointsAllTimeText),
                        Stat("Chests", out TeamChestsOpenedText)
                    ),
                    Kit.Row(
                            Kit.View(new LxTeamLeaguesCrestIcon(84), out TeamLeaguesCrestIcon),
                            Kit.Column(
                                    Kit.Text("Team League", TextStyle.Caption.Left),
                                    Kit.Text(out TeamLeagueText, TextStyle.Strong.Left)
                                )
                                .Growing(),
                            Kit.RoundButton(Glyph.Info, Tone.Blue, out TeamLeagueInfoButton, Theme.MinControlSize)
                                .Named("TeamLeagueInfoButton")
                        )
                        .Spaced(Theme.Gap)
                        .On(Skin.Inset)
                        .Padded(Theme.Gap, Theme.SmallGap),
                    Kit.Overlay(
                            Kit.List(out Members).Stretched(),
                            Kit.Spinner(120).At(Anchor.Center).As(out TeamMemberLoadingSpinner).Hidden()
                        )
                        .Sized(height: 560)
                        .As(out TeamMemberContainer),
                    Kit.View(
                            new LxTeamTierPerksWidget(isPreview: true, showTeamLeagueCrest: true),
                            out TierPerksContainer
                        )
                        .Hidden(),
                    Kit.Row(
                        Kit.Button("Leave", Tone.Red, out LeaveButton),
                        Kit.Button("Edit", Tone.Blue, out EditButton),
                        Kit.Button("Join", Tone.Green, out JoinButton).Named("JoinButton").As(out JoinButtonText)
                    )
                ),
                _wait.Node
            )
        );
        TeamLevelTexts = [level];
        TeamNameText.Literal = true;
        TeamMottoText.Literal = true;
        Members
            .Row(
                () =>
                    new LxTeamMemberCellView(
                        member => MemberSelected?.Invoke(member),
                        points => PointsTapped?.Invoke(points)
                    ),
                (row, cell) => cell.SetData(row.Member!.User, IsMyTeam, row.Rank, Gift),
                when: row => row.Member is not null,
                height: LxTeamMemberCellView.Height
            )
            .Row(
                () => new LxTeamOrphanedPointsCellView(),
                (row, cell) => cell.SetData(row.OrphanedPoints),
                height: 120
            );
    }

    /// <summary>Whether the team shown is the player's, whose rows tell who is active and who helped the chest.</summary>
    public bool IsMyTeam { get; set; }

    public LxTeamGift? Gift { get; set; }

    public event Action<TeamMember>? MemberSelected;

    public event Action<Control>? PointsTapped;

    private static Node Stat(string title, out Label value) =>
        Kit.Column(Kit.Text(title, TextStyle.Caption), Kit.Text(out value, TextStyle.Strong))
            .Spaced(2)
            .On(Skin.Inset)
            .Padded(Theme.SmallGap)
            .Growing();

    private static Node Fact(string title, out Label value) =>
        Kit.Row(
                Kit.Text(title, TextStyle.Caption with { Wrap = false }),
                Kit.Text(out value, TextStyle.Strong with { Size = 32 })
            )
            .Spaced(Theme.SmallGap)
            .Aligned(Anchor.Left);

    public Task ShowWaitingSpinner(string text) => _wait.Show(text);

    public Task HideWaitingSpinner() => _wait.Hide();

    public override void RegisterAllInteractables()
    {
        base.RegisterAllInteractables();
        RegisterInteractable(JoinButton, LeaveButton, EditButton, TeamLevelInfoButton, TeamLeagueInfoButton);
    }
}

/// <summary>Shows a team's card, the player's own or another's, and joins, leaves or edits it.</summary>
public sealed class LxStateTeamsMyTeamInfo : LxStateTeamsDialogBase<LxTeamsMyTeamInfoDialog>
{
    /// <summary>Says that the player left the team shown.</summary>
    public sealed record LeftTeamPayload(string TeamId);

    private LxTeamGift? _teamGift;

    /// <summary>The team to show; an opener sets it as it pauses.</summary>
    public Team? ThisTeam { get; set; }

    private bool IsOwnTeam => ThisTeam is { } team && MyTeam?.Id == team.Id;

    protected override void OnStart(VtState? previous)
    {
        ThisTeam ??=
            StateMachine.GetPayloadAllowNull<Team>()
            ?? StateMachine.GetPayloadAllowNull<LxTeamShowProfileCommand>()?.Team;
        Dialog.MemberSelected += OnSelectUser;
        Dialog.PointsTapped += OnTapPoints;
        OnClick(Dialog.TeamLevelInfoButton, OnTeamLevelInfo);
        OnClick(Dialog.TierPerksContainer.TierPerksButton, ShowPerks);
        OnClick(Dialog.TeamLeagueInfoButton, ShowPerks);
        OnClick(Dialog.JoinButton, () => OnJoinTeam().Forget());
        OnClick(Dialog.LeaveButton, () => OnLeave().Forget());
        OnClick(Dialog.EditButton, () => OnEdit().Forget());
        base.OnStart(previous);
        if (ThisTeam is null)
            return;
        SetupPanels();
        if (IsOwnTeam)
            LoadGiftAsync().Forget();
        else
            UpdateMembersScroller().Forget();
        LxAnalytics.TrackTeamScreenViewOpen(
            IsOwnTeam ? LxAnalytics.TeamScreenCategory.MyTeamProfile : LxAnalytics.TeamScreenCategory.TeamProfile
        );
    }

    protected override void TransitionInFinished()
    {
        // Opened with no team to show, it takes off only what it put on.
        if (ThisTeam is null)
            CloseDialog(null, animate: false);
    }

    protected override void OnResume(VtState previous)
    {
        base.OnResume(previous);
        // What an awaited dialog answered is handled where it was awaited.
        if (!IsAwaitingAnswer && ThisTeam is not null)
            SetupPanels();
    }

    private void ShowPerks() => PushModal(Get<LxStateTeamTierPerksPanel>().Over(UILayerableId.TeamsMyTeamInfoDialog));

    protected override void OnStop(VtState? next)
    {
        Dialog.MemberSelected -= OnSelectUser;
        Dialog.PointsTapped -= OnTapPoints;
        base.OnStop(next);
        (ThisTeam, _teamGift) = (null, null);
    }

    private void SetupPanels()
    {
        var team = ThisTeam!;
        var own = IsOwnTeam;
        Dialog.IsMyTeam = own;
        var pending = TeamsService.IsPendingForTeamId(team.Id);
        var metadata = LxTeamMetadataModel.FromJson(team.Metadata);
        Dialog.LeaveButton.Node.SetActive(own);
        Dialog.EditButton.Node.SetActive(own && IsTeamAdmin);
        // A player in a team may join another one too, after a word that the current team is left first.
        Dialog.JoinButton.Node.SetActive(!own);
        Dialog.JoinButtonText.Text =
            pending ? "Pending"
            : team.Open ? "Join"
            : "Request";
        Dialog.JoinButton.Interactable = !pending && TeamsService.IsEligibleForTeam(team, includeFullTeams: false);
        Dialog.TeamMemberContainer.SetActive(!own);
        Dialog.TierPerksContainer.Node.SetActive(own);
        if (own)
            Dialog.TierPerksContainer.SetForLeagueTier(metadata.TeamLeaderboardTier);
        Dialog.TeamNameText.Text = team.Name;
        Dialog.TeamMottoText.Text = team.Description;
        Dialog.MemberCountText.Text = string.Format(
            CultureInfo.InvariantCulture,
            "{0}/{1}",
            team.EdgeCount,
            team.MaxCount
        );
        Dialog.JoinTypeText.Text = team.Open ? "Anyone" : "By Request";
        Dialog.JoinRequirementAmountText.Text = LxTeamCellView.RequirementText(metadata.CustomMetadata);
        Dialog.CrestIcon.Initialize(TeamsService.GetTeamIcon(team));
        var level = own ? TeamsService.GetMyTeamXpAndLevel() : TeamsService.GetTeamXpAndLevel(metadata);
        foreach (var text in Dialog.TeamLevelTexts)
            text.Text = string.Format(CultureInfo.CurrentCulture, "{0:N0}", level.TeamLevel);
        Dialog.TeamXpText.Text = level.AsXPDisplay();
        var slider = Dialog.TeamLevelSlider;
        slider.SetWithoutNotify(slider.Max * Math.Clamp(level.AsPercentageDisplay(), 0, 1));
        Dialog.TeamPointsWeeklyText.Text =
            "<sprite name=TeamPoints> " + LxTeamsUtil.FormatTeamStat(metadata.TeamPointsWeekly);
        Dialog.TeamPointsAllTimeText.Text =
            "<sprite name=TeamPoints> " + LxTeamsUtil.FormatTeamStat(metadata.TeamPointsGlobal);
        Dialog.TeamChestsOpenedText.Text = LxTeamsUtil.FormatTeamStat(metadata.TeamChestsOpened);
        SetupLeagueText(metadata).Forget();
    }

    /// <summary>Names the team's league and shows its crest once the league config is in.</summary>
    private async Task SetupLeagueText(LxTeamMetadataModel metadata)
    {
        var team = ThisTeam;
        Dialog.TeamLeagueText.Text = "";
        var config = await App.Configs.GetTeamLeaguesServerConfigAsync();
        var league = config.DefaultLeagueConfig;
        // The dialog may have moved on to another team, or closed, while the config loaded.
        if (ThisTeam != team || league.Buckets.Length == 0)
            return;
        // A tier beyond the leagues names the highest; one below them, as the crests and the perks card do, the lowest.
        var tier = Math.Max(metadata.TeamLeaderboardTier, 0);
        Dialog.TeamLeagueText.Text = league.GetBucketConfig(tier).Name;
        Dialog.TeamLeaguesCrestIcon.UpdateCrest(tier);
        Dialog.TeamLeaguesCrestIconHeader.UpdateCrest(tier);
    }

    private async Task LoadGiftAsync() => Dialog.Gift = _teamGift = await TeamsService.GetCurrentTeamDailyGiftAsync();

    private async Task UpdateMembersScroller()
    {
        var team = ThisTeam!;
        Dialog.TeamMemberLoadingSpinner.SetActive(true);
        List<TeamMember> members;
        try
        {
            members = await TeamsService.GetTeamMembersAsync(team, CancellationToken.None);
        }
        catch (Exception e)
        {
            Logger.LogError(e);
            members = [];
        }
        if (ThisTeam != team)
            return;
        Dialog.TeamMemberLoadingSpinner.SetActive(false);
        var ranked = LxTeamRankedMember.GetSortedMembers(members);
        var rows = new List<LxMyTeamRow>();
        var orphaned = LxTeamsService.GetOrphanedTeamWeeklyPoints(team, ranked.Select(member => member.User));
        if (orphaned > 0)
            rows.Add(new LxMyTeamRow(null, 0, orphaned));
        rows.AddRange(ranked.Select((member, index) => new LxMyTeamRow(member, index + 1)));
        Dialog.Members.Items = rows;
        Dialog.Members.ScrollToStart();
    }

    private void OnSelectUser(TeamMember member)
    {
        if (IsOnTop && ThisTeam is { } team)
            CloseDialog(new LxTeamShowProfileCommand(LxTeamShowProfileCommand.CommandType.MemberProfile, team, member));
    }

    private void OnTapPoints(Control points)
    {
        PlaySound(LxSoundId.TooltipClicked);
        ToolTipLayer.Display(points, LxTeamMemberCellView.PointsTooltip);
    }

    private void OnTeamLevelInfo()
    {
        PlaySound(LxSoundId.TooltipClicked);
        ToolTipLayer.Display(
            Dialog.TeamLevelInfoButton,
            "Earn prestige <sprite name=TeamXP><br>to level up your team<br>and expand your<br>maximum team size!"
        );
    }

    private async Task OnLeave()
    {
        var left = await PushModalAsync<LxStateTeamsLeaveConfirmationDialog, LeftTeamPayload>(
            new TeamConfirmationDialogPayload(ThisTeam!, null)
        );
        if (Phase != VtStatePhase.Running)
            return;
        if (IsOnTeam)
        {
            SetupPanels();
            return;
        }
        CloseDialog(left ?? new LeftTeamPayload(ThisTeam?.Id ?? ""), animate: false);
    }

    // The player's own team is left first; the join follows at once.
    private async Task LeaveToJoinAsync(Team team)
    {
        var left = await PushModalAsync<LxStateTeamsLeaveConfirmationDialog, LeftTeamPayload>(
            new TeamConfirmationDialogPayload(MyTeam!, null, ToJoin: true)
        );
        if (Phase != VtStatePhase.Running)
            return;
        if (left is null || IsOnTeam)
        {
            SetupPanels();
            return;
        }
        await JoinAsync(team, afterLeaving: true);
    }

    private async Task OnEdit()
    {
        var edited = await PushModalAsync<LxStateTeamsEditTeamDialog, Team>();
        if (Phase != VtStatePhase.Running)
            return;
        if (edited is not null)
            ThisTeam = edited;
        if (ThisTeam is not null)
            SetupPanels();
    }

    private async Task OnJoinTeam()
    {
        if (ThisTeam is not { } team)
            return;
        if (IsOnTeam)
        {
            await LeaveToJoinAsync(team);
            return;
        }
        Dialog.JoinButton.Interactable = false;
        await JoinAsync(team, afterLeaving: false);
    }

    private async Task JoinAsync(Team team, bool afterLeaving)
    {
        await Dialog.ShowWaitingSpinner("Please wait...");
        try
        {
            await TeamsService.LxJoinTeamAsync(team, wasSuggested: false);
        }
        catch (Exception e)
        {
            Logger.Warn("Joining the team failed: " + e.Message);
            await Dialog.HideWaitingSpinner();
            await PushModalAsync(
                Get<LxStateTeamsJoinErrorDialog>(),
                LxStateTeamsJoinErrorDialog.GetPayloadFromException(e)
            );
            if (Phase == VtStatePhase.Running)
                CloseDialog();
            return;
        }
        await Dialog.HideWaitingSpinner();
        if (team.Open)
            LxHome.View.NavBar.UpdateTeamsButton();
        CloseDialog(afterLeaving ? new LeftTeamPayload(team.Id) : null);
    }
}
