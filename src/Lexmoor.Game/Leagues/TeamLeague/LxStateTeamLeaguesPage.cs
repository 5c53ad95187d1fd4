/*
 * Drives the team tournament page from its opening to its close. OnStart calls Initialize, which
 * reads the cached league and fills the header, the list and the countdown; the row and tab events
 * are wired only if that succeeds. Each bound row gets its line and the page as its delegate, so
 * taps come back here and open a profile or a tooltip. A profile closes with an answer, which may
 * open another card, refill the member list or close the page. The _filled flag keeps the
 * countdown, the tab handler and the tutorial check idle until a league is loaded.
 */
using Lexmoor.Services;
using static LexmoorSolitaire.LxHome;

namespace LexmoorSolitaire;

/// <summary>
/// Shows the team tournament from the league last fetched: the cohort's teams in their zones, or the team's members by
/// contribution, and opens the profiles of teams and members, the help and the tier perks from there.
/// </summary>
public sealed class LxStateTeamLeaguesPage
    : LxStateDialogBase<LxTeamsLeagueDialog>,
        IVtUpdater,
        ILxTutorialState,
        ITeamLeagueCellViewDelegate,
        ILxTeamLeagueContributionCellDelegate
{
    /// <summary>
    /// The id of the tutorial step that opens the help; TutorialStepStarted ignores steps with
    /// another id.
    /// </summary>
    public const string TeamLeagueHelpFTUEKey = "FTUE_Team_Leagues_HelpStep";

    public const string PointsTooltip = "Weekly Team Points";
    public const string CoinsTooltip = "Coin prizes split among all team members";
    /// <summary>
    /// The {0} takes MinMemberCountForLeagues when the tooltip is shown, so a minimum of 5 reads
    /// "5+ members". Keep the placeholder when changing the text.
    /// </summary>
    public const string UnqualifiedTooltip =
        "<align=left>Tournament rewards will be reduced<br>until your team has {0}+ members</align>";
    public const string NoContributionTooltip =
        "<align=left>Not enough <sprite name=TeamPoints> to qualify<br>for contributor rewards.<br>"
        + "<color=#0094FF>Contribute more to claim rewards!</color></align>";

    /// <summary>The page's answer: whether the player left the team from its card, and so belongs on the teams tab.</summary>
    public readonly record struct Payload(bool SendToTeamsTab);

    /// <summary>
    /// The values double as tab indices and are cast both ways, so they must follow the order of
    /// the dialog's tabs.
    /// </summary>
    public enum ListMode
    {
        Teams = 0,
        MyTeam = 1,
    }

    private DateTime _seasonEndTime;
    /// <summary>
    /// The whole second last written to the label. Update rejects negative values, so -1 matches no
    /// accepted one and forces the next write.
    /// </summary>
    private double _lastSecondsRemaining = -1;
    private LxLeagueData? _leagueData;
    private LxTeamsConfig? _teamsConfig;
    private LxTeamLeaguesContributorRewardsConfig? _contributorConfig;
    private LxTeamLeaguesBigCoinRewardsConfig? _bigCoinConfig;
    /// <summary>
    /// Set from the board before the header and the lists are filled; each bound row reads it to
    /// find its prizes.
    /// </summary>
    private int _tier;
    /// <summary>
    /// Worked out in Fill for the tournament list only, and read later, when the team rows are
    /// bound.
    /// </summary>
    private bool _isMyTeamQualified;
    private bool _filled;
    /// <summary>
    /// The list now on show. Fill does not set it, so whoever calls Fill or Initialize for another
    /// list must keep it in step.
    /// </summary>
    private ListMode _listMode;

    public bool UpdateEnabled { get; set; } = true;

    protected override UILayerableId[] GetDisplayState() => [UILayerableId.TeamLeaguesDialog];

    private static LxTeamsService? Teams => App.TeamsService;

    private LxLeaderboardData? Board => _leagueData?.TeamLeaderboardData;

    // The rows and their tooltips stay live while the page's own controls are off (its entrance, a tutorial's wait);
    // they only wait for a dialog over the page, and do nothing once it is closing.
    private bool CanAct => IsListening();

    protected override void OnReset()
    {
        (_leagueData, _teamsConfig, _contributorConfig, _bigCoinConfig) = (null, null, null, null);
        (_seasonEndTime, _lastSecondsRemaining, _tier, _isMyTeamQualified, _filled) = (default, -1, 0, false, false);
        _listMode = ListMode.Teams;
    }

    protected override void OnStart(VtState? previous)
    {
        base.OnStart(previous);
        // A page with nothing to show closes at once, and nothing of it is wired that could fill a list later.
        if (!(_filled = Initialize(ListMode.Teams)))
            return;
        Dialog.TeamRowBound += OnTeamRowBound;
        Dialog.MemberRowBound += OnMemberRowBound;
        OnClick(Dialog.HelpButton, OpenHelp);
        OnClick(Dialog.TeamCrestButton, PushModal<LxStateTeamTierPerksPanel>);
        // Wired before the tab is chosen below, since setting Selected relies on this handler to
        // fill the list.
        Dialog.Tabs.Changed += OnTabChanged;
        // The tabs keep their place from the page's last showing: turning the tournament tab back on is as a tap on it.
        _listMode = (ListMode)Math.Max(Dialog.Tabs.Selected, 0);
        // With the tabs left at 1, _listMode is 1 too, so selecting 0 reaches OnTabChanged as a
        // change of mode. Had _listMode stayed at 0, the handler would have returned early. A
        // selection below 0 was raised to 0 above and takes the silent branch, as the list is
        // already filled.
        if (_listMode == ListMode.Teams)
            Dialog.Tabs.SelectSilently((int)ListMode.Teams);
        else
            Dialog.Tabs.Selected = (int)ListMode.Teams;
        PlayEntryAsync().Forget();
    }

    protected override void OnStop(VtState? next)
    {
        // Removing a handler that was not added does nothing in C#, so this also serves a start
        // that returned before the wiring.
        Dialog.TeamRowBound -= OnTeamRowBound;
        Dialog.MemberRowBound -= OnMemberRowBound;
        Dialog.Tabs.Changed -= OnTabChanged;
        base.OnStop(next);
    }

    protected override void OnResume(VtState previous)
    {
        base.OnResume(previous);
        // The help that a tutorial step opened took the controls; they come back with the page.
        Dialog.Interactable(true);
    }

    protected override void TransitionInFinished()
    {
        // When the page found nothing to show it is already closing, and no tutorial step may
        // start on it.
        if (_filled)
            App.Tutorials.CheckNextTutorialStep(this, null, Layers, TutorialGroup.Home);
    }

    protected override void OnButtonClick(ButtonType buttonType)
    {
        if (buttonType != ButtonType.Cancel)
            return;
        // The controls go off first, so that no second tap lands on them while the page closes.
        Dialog.Interactable(false);
        CloseDialog();
    }

    public void TutorialStepStarted(TutorialStepConfig step)
    {
        if (step.Id == TeamLeagueHelpFTUEKey)
            OpenHelpForTutorialAsync(step).Forget();
    }

    public void Update()
    {
        if (!_filled)
            return;
        // Rounding up shows 60 when 59.2 seconds are left, and 0 only once the time has run out.
        // The text is rewritten only when this whole number changes; below 0 the last text stays.
        var left = Math.Ceiling((_seasonEndTime - Time.UtcNow).TotalSeconds);
        if (left < 0 || left == _lastSecondsRemaining)
            return;
        _lastSecondsRemaining = left;
        Dialog.Remaining.Text = Utilities.FormatTimePrettyWithDays((float)left);
    }

    /// <summary>Fills the page from the cached league; false, with the page closing, when there is nothing to show.</summary>
    private bool Initialize(ListMode listMode)
    {
        // Runs on opening and again after a change made on a member's card, so it reads the cached
        // league anew each time instead of relying on the fields.
        if (App.LeaguesService?.CachedLeagueData is not { } league)
        {
            Logger.LogError("Player has no league data!");
            CloseDialog();
            return false;
        }
        _teamsConfig = App.Configs.GetTeamsConfig();
        _contributorConfig = App.Configs.GetTeamLeaguesContributionRewardsConfig();
        _bigCoinConfig = App.Configs.GetTeamLeaguesBigCoinRewardsConfig();
        _leagueData = league;
        // A missing board and a board without rows are treated alike: the player counts as not
        // enrolled.
        if (league.TeamLeaderboardData is not { PlayersData.Length: > 0 } board)
        {
            Logger.LogError("Player is not enrolled in a team league!");
            CloseDialog();
            return false;
        }
        // Must come before FillHeader and Fill, since the header's art and the rows both depend on
        // the tier.
        _tier = board.GetTeamLeagueTier();
        FillHeader();
        Fill(listMode);
        _seasonEndTime = league.FinishDateTime;
        // Forgets the second last shown, so that the Update call below writes the label even if
        // the number is the same. That call also needs _filled to be true already, or it returns
        // at once.
        _lastSecondsRemaining = -1;
        _filled = true;
        Update();
        return true;
    }

    private void FillHeader()
    {
        var config = App.Configs.GetTeamLeaguesServerConfig().DefaultLeagueConfig;
        // A tier named "Gold" reads "Gold Team League".
        Dialog.HeaderLabel.Text = config.GetBucketConfig(_tier).Name + " Team League";
        Dialog.LeagueBackground.UpdateBackground(_tier);
        Dialog.TeamLeagueCrestIcon.UpdateCrest(_tier);
        Dialog.LeagueCrest.Initialize(Teams?.GetTeamIcon() ?? 0);
        Dialog.BkgLeagueVfx.UpdateVfx(_tier);
        Dialog.OlLeagueVfx.UpdateVfx(_tier);
    }

    private void Fill(ListMode listMode)
    {
        if (Board is not { } board)
            return;
        // Either list is laid out afresh from its top.
        Dialog.ContentScrollRect.Unpin();
        Dialog.ContentScrollRect.ScrollToStart();
        if (listMode == ListMode.MyTeam)
        {
            // The weekly points the service reports as orphaned go in beside the board's rows;
            // without a service they count as 0.
            Dialog.ContentScrollRect.Items = LxTeamLeagueTable.MyTeamLines(
                board,
                App.PlayerId,
                Teams?.GetOrphanedMyTeamWeeklyPoints() ?? 0
            );
            LxAnalytics.TrackTeamScreenViewOpen(LxAnalytics.TeamScreenCategory.TeamLeagueMyTeamTab);
        }
        else
        {
            // Set before the lines are assigned, because binding a team row reads it. Without a
            // teams service it is false, and the player's own row then carries the warning.
            _isMyTeamQualified = Teams?.CheckMinReqForTeamLeagues() ?? false;
            Dialog.ContentScrollRect.Items = LxTeamLeagueTable.TournamentLines(board, Teams?.MyTeam?.Id);
            LxAnalytics.TrackTeamScreenViewOpen(LxAnalytics.TeamScreenCategory.TeamLeagueTournamentTab);
        }
    }

    private void OnTabChanged(int tab)
    {
        var mode = (ListMode)tab;
        // Choosing the tab already on show leaves the list alone, along with its scroll position.
        if (!_filled || mode == _listMode)
            return;
        _listMode = mode;
        Fill(mode);
    }

    private async Task PlayEntryAsync()
    {
        Dialog.Interactable(false);
        await Dialog.EntryAnimation.TryPlayAsync();
        // The page may have been covered or closed while the animation played; in that case the
        // controls are left as they are.
        if (Phase == VtStatePhase.Running)
            Dialog.Interactable(true);
    }

    private void OpenHelp()
    {
        // Checked at the moment of opening, because the tutorial path arrives here after a delay
        // in which another dialog may have come on top.
        if (IsOnTop)
            PushModal<LxStateTeamLeaguesHelpDialog>();
    }

    private async Task OpenHelpForTutorialAsync(TutorialStepConfig step)
    {
        // The controls stay off through the delay and while the help is open; OnResume turns them
        // on again when the help closes.
        Dialog.Interactable(false);
        await VtWait.Seconds(step.TutorialVisibilityDelay);
        OpenHelp();
    }

    private void OnTeamRowBound(LxTeamLeagueCellView cell, LxTeamLeagueLine line)
    {
        cell.Delegate = this;
        // Initialize sets both configs before it assigns any lines, and the null-forgiving marks
        // rest on that order.
        cell.SetData(line, _tier, _bigCoinConfig!, _teamsConfig!, _isMyTeamQualified);
    }

    private void OnMemberRowBound(LxTeamLeagueContributionCellView cell, LxTeamLeagueLine line)
    {
        cell.Delegate = this;
        cell.SetData(line, _tier, _contributorConfig!);
    }

    public void OnViewTeam(string teamId)
    {
        // A free place sends an empty id, so a tap on it does nothing.
        if (!string.IsNullOrWhiteSpace(teamId) && CanAct)
            ViewTeamAsync(teamId).Forget();
    }

    private async Task ViewTeamAsync(string teamId)
    {
        // CanAct is asked again after the wait, since the page may have been covered or begun to
        // close while the team was fetched. A team that was not found opens nothing.
        if (Teams is not { } teams || await teams.GetTeamByIdAsync(teamId) is not { } team || !CanAct)
            return;
        await ShowTeamProfileAsync(team);
    }

    /// <summary>The team's card; a player who leaves their team there is sent to the teams tab.</summary>
    private async Task ShowTeamProfileAsync(Team team)
    {
        var info = Get<LxStateTeamsMyTeamInfo>();
        // The card gets its team through this property and not as an argument of the push, so it
        // must be set first.
        info.ThisTeam = team;
        var answer = await PushModalAsync(info);
        await FollowProfileAnswerAsync(answer);
    }

    /// <summary>
    /// Follows links between cards. A team card may lead to a member, whose card may lead to a team
    /// again, each call awaiting the next. An answer that fits no case, null included, ends the
    /// chain and leaves the player on the page.
    /// </summary>
    private async Task FollowProfileAnswerAsync(object? answer)
    {
        switch (answer)
        {
            case LxTeamShowProfileCommand { Type: LxTeamShowProfileCommand.CommandType.TeamProfile, Team: { } team }:
                await ShowTeamProfileAsync(team);
                break;
            case LxTeamShowProfileCommand { Type: LxTeamShowProfileCommand.CommandType.MemberProfile } command:
                await ShowMemberProfileAsync(command);
                break;
            case LxStateTeamsMyTeamInfo.LeftTeamPayload:
                Dialog.Interactable(false);
                CloseDialog(new Payload(SendToTeamsTab: true));
                break;
        }
    }

    public void OnTapTeamLeagueContributionCell(string userId)
    {
        // A row can list someone who is not among the team's present members; the lookup then
        // fails and the tap does nothing.
        if (CanAct && Teams is { MyTeam: { } team } teams && teams.TeamMembers.TryGetValue(userId, out var member))
            ShowMemberProfileAsync(
                    new LxTeamShowProfileCommand(LxTeamShowProfileCommand.CommandType.MemberProfile, team, member)
                )
                .Forget();
    }

    private async Task ShowMemberProfileAsync(LxTeamShowProfileCommand command)
    {
        var answer = await PushModalAsync(Get<LxStateTeamsMemberProfileDialog>(), command);
        // A change made on the card, such as a kick, is shown with the members as they are now.
        if (answer is string && _filled)
        {
            // The mode is set and the tab chosen silently, so that OnTabChanged does not fill the
            // list a second time beside Initialize.
            _listMode = ListMode.MyTeam;
            Dialog.Tabs.SelectSilently((int)ListMode.MyTeam);
            Initialize(ListMode.MyTeam);
            return;
        }
        await FollowProfileAnswerAsync(answer);
    }

    public void OnTapTeamPointsInfo(LxTeamLeagueCellView cell)
    {
        if (cell.IsMyTeam)
            ShowTooltip(cell.TeamPointsButton, PointsTooltip, split: true);
    }

    public void OnTapTeamXpInfo(LxTeamLeagueCellView cell)
    {
        if (cell.IsMyTeam)
            ShowTooltip(cell.TeamXpButton, LxStateHomeCompetitionsTab.TeamLevelTooltip, split: false);
    }

    public void OnTapTeamCoinsInfo(LxTeamLeagueCellView cell)
    {
        if (cell.IsMyTeam)
            ShowTooltip(cell.TeamCoinsButton, CoinsTooltip, split: true);
    }

    /// <summary>
    /// Needs no check for the player's own team, since the row shows this button on no other.
    /// </summary>
    public void OnTapUnqualifiedTeamButton(LxTeamLeagueCellView cell) =>
        ShowTooltip(
            cell.UnqualifiedTeamWarningButton,
            string.Format(
                System.Globalization.CultureInfo.InvariantCulture,
                UnqualifiedTooltip,
                _teamsConfig?.MinMemberCountForLeagues ?? 0
            ),
            split: false
        );

    public void OnTapTeamLeagueContributionReward(
        LxTeamLeagueContributionCellView cell,
        bool isContributor,
        bool hasRewards
    )
    {
        // Explains only the rows whose place has a reward but whose member has no points; other
        // rows stay silent.
        if (!isContributor && hasRewards)
            ShowTooltip(cell.RewardButton, NoContributionTooltip, split: false);
    }

    public void OnTapTeamLeaguePointsInfo(LxTeamLeagueContributionCellView cell)
    {
        if (cell.IsMe)
            ShowTooltip(cell.TeamPointsInfoButton, PointsTooltip, split: true);
    }

    private void ShowTooltip(LxButton anchor, string text, bool split)
    {
        // The common gate for the page's tooltips, which is why the handlers above do not ask
        // CanAct themselves.
        if (CanAct)
            View.TooltipLayer.Display(anchor, text, default, split);
    }
}
