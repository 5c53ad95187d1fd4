/*
 * Runs the tab where a player founds a team and pays for it in coins. The choices live in this
 * state's fields; the edit handlers change them and call ShowForm, which redraws the panel and
 * decides whether Create can be pressed. OnCreateTeam checks the form again, passes name and motto
 * through the content filter, creates the team, and only then spends the coins and moves on to the
 * next state. While active, the tab also receives real-time notifications; OnStop gives up that
 * place and detaches the text handlers.
 */
using System.Globalization;
using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>Makes a team for coins: its name, motto, crest, who may join and what they need.</summary>
public sealed class LxStateTeamsCreateTab : LxStateTeamsScreenTab, ILxNotificationRealTimeDelegate
{
    // The form reads these, not the fields: a name or motto that the filter refused is emptied here, and the form
    // treats it as not given, while its field still shows what was typed until it is edited.
    private string _teamName = "";
    private string _teamMotto = "";
    /// <summary>
    /// StepRequirement and SetRequirementType change this object in place, and ClearForm puts the
    /// default back.
    /// </summary>
    private LxTeamCustomMetadataModel _requirement = LxTeamCustomMetadataModel.DefaultNewTeam();
    private bool _open = true;
    private int _crestId;
    private UserContentFilter? _filter;

    public override (string Name, string Category) AnalyticsScreenNameAndCategory => ("teamsCreate", "teams");
    protected override TeamTab Tab => TeamTab.Create;
    public override VtPanel ContentViewPanel => Panel;

    /// <summary>
    /// The panel belongs to the content view and not to this state, so the handlers that OnStart
    /// attaches to its inputs have to come off in OnStop.
    /// </summary>
    private static LxTeamsCreatePanel Panel => ContentView.CreatePanel;

    protected override void OnStart(VtState? previous)
    {
        base.OnStart(previous);
        App.NotificationService.RealTimeNotificationDelegate = this;
        // Made once and kept for later visits. OnCreateTeam relies on it being set here.
        _filter ??= new UserContentFilter(App.Configs.GetProfanityLocalConfig(), App.GameServer);
        // Every visit starts a fresh form: no name or motto, the first crest, open to anyone, from level 1.
        Panel.TeamNameInput.SetWithoutNotify("");
        Panel.TeamMottoInput.SetWithoutNotify("");
        ClearForm();
        Panel.TeamNameInput.Changed += OnTeamNameChanged;
        Panel.TeamMottoInput.Changed += OnTeamMottoChanged;
        // There are only two join types, so both arrows share one handler: a step either way gives
        // the other value.
        Clicks.Bind(Panel.JoinTypeLeftButton, OnChangeJoinType);
        Clicks.Bind(Panel.JoinTypeRightButton, OnChangeJoinType);
        Clicks.Bind(Panel.RequirementLeftButton, OnDecreaseRequirementAmount);
        Clicks.Bind(Panel.RequirementRightButton, OnIncreaseRequirementAmount);
        Clicks.Bind(Panel.RequirementTypeLevelButton.Button, OnSetRequirementLevel);
        Clicks.Bind(Panel.RequirementTypeBrillianceButton.Button, OnSetRequirementBrilliance);
        Clicks.Bind(Panel.CrestBrowseButton, () => OnBrowseCrests().Forget());
        Clicks.Bind(Panel.CreateButton, () => OnCreateTeam().Forget());
        Panel.CreateButtonText.Text = string.Format(
            CultureInfo.InvariantCulture,
            "Create <sprite=0>{0}",
            TeamsConfig.CreateCost
        );
        ShowForm();
        LxAnalytics.TrackTeamScreenViewOpen(LxAnalytics.TeamScreenCategory.CreateTab);
    }

    protected override void OnReset() => ClearForm();

    /// <summary>
    /// Sets the held values only. OnStart therefore empties the text fields itself and calls
    /// ShowForm afterwards.
    /// </summary>
    private void ClearForm()
    {
        (_teamName, _teamMotto) = ("", "");
        _crestId = 0;
        _open = true;
        _requirement = LxTeamCustomMetadataModel.DefaultNewTeam();
    }

    protected override void OnResume(VtState previous)
    {
        base.OnResume(previous);
        // After a redirect the form is not redrawn. Otherwise the redraw picks up what changed
        // while the tab was covered, such as the coins or a name that was refused just before the
        // error dialog opened.
        if (AttemptRedirectIfOffline())
            return;
        ShowForm();
    }

    private async Task OnBrowseCrests()
    {
        var choice = await PushModalAsync<LxStateTeamsBrowseCrestsDialog, LxTeamCrestChoice>();
        // Null means no crest was chosen, and the old one stays. The tab may also have been left
        // by the time the answer comes, and it must not draw on the panel then.
        if (choice is null || Phase != VtStatePhase.Running)
            return;
        _crestId = choice.CrestId;
        ShowForm();
    }

    /// <summary>A request to join that was accepted meanwhile takes the player to their new team.</summary>
    public bool OnReceiveNotification(ServerNotification notification)
    {
        // Other codes are answered with false and change nothing here.
        if (notification.Code != (int)LxNotificationType.AcceptedToGroup)
            return false;
        ReloadTeams();
        return true;
    }

    protected override void OnStop(VtState? next)
    {
        // Another state may have taken this place already; clearing it then would cut off that
        // state's notifications.
        if (App.NotificationService.RealTimeNotificationDelegate == this)
            App.NotificationService.RealTimeNotificationDelegate = null;
        Panel.TeamNameInput.Changed -= OnTeamNameChanged;
        Panel.TeamMottoInput.Changed -= OnTeamMottoChanged;
        base.OnStop(next);
    }

    protected override void OnPause(VtState next)
    {
        base.OnPause(next);
        // OnBrowseCrests pushes the browser without telling it the present crest, so it is handed
        // over here as the tab pauses.
        if (next is LxStateTeamsBrowseCrestsDialog crests)
            crests.SelectedCrest = _crestId;
    }

    private void OnTeamNameChanged(string text)
    {
        // Storing the new text also ends a refusal: once the filter has caused _teamName to be
        // emptied, the next edit gives the form a name again.
        _teamName = WriteBackCleaned(Panel.TeamNameInput, text);
        ShowForm();
    }

    private void OnTeamMottoChanged(string text)
    {
        _teamMotto = WriteBackCleaned(Panel.TeamMottoInput, text);
        ShowForm();
    }

    /// <summary>The text as it may stand, put back in its field when cleaning changed it.</summary>
    internal static string WriteBackCleaned(Motor.TextInput input, string text)
    {
        // The caller stores the returned text, so field and stored value agree after an edit.
        // Writing back without notifying keeps the change handler from being called again from
        // inside itself.
        var clean = LxTeamsUtil.CleanTeamNameOrMotto(text);
        if (clean != text)
            input.SetWithoutNotify(clean);
        return clean;
    }

    private void OnChangeJoinType()
    {
        _open = !_open;
        ShowForm();
    }

    private void OnIncreaseRequirementAmount() => StepRequirement(1);

    private void OnDecreaseRequirementAmount() => StepRequirement(-1);

    private void StepRequirement(int direction)
    {
        LxTeamRequirementRules.Step(_requirement, TeamsConfig, direction, fromLevelOne: true);
        ShowForm();
    }

    private void OnSetRequirementLevel() => SetRequirementType(LxTeamRequirementType.Level);

    private void OnSetRequirementBrilliance() => SetRequirementType(LxTeamRequirementType.Brilliance);

    private void SetRequirementType(LxTeamRequirementType type)
    {
        LxTeamRequirementRules.Choose(_requirement, type);
        ShowForm();
    }

    private void ShowForm()
    {
        Panel.JoinTypeText.Text = _open ? "Anyone" : "By Request";
        Panel.RequirementText.Text = LxTeamCellView.RequirementText(_requirement);
        Panel.RequirementTypeLevelButton.IsOn = _requirement.Requirement == LxTeamRequirementType.Level;
        Panel.RequirementTypeBrillianceButton.IsOn = _requirement.Requirement == LxTeamRequirementType.Brilliance;
        // The arrows stop at the ends of the range: at 1 the left one is off, at the maximum the
        // right one. The maximum depends on the stride of the chosen type, so it is worked out
        // anew at each redraw.
        var amount = _requirement.MinimumEntryAmount;
        var maximum = _requirement.GetMaxRequirementForStride(
            LxTeamRequirementRules.Stride(_requirement.Requirement, TeamsConfig)
        );
        Panel.RequirementLeftButton.Interactable = amount > 1;
        Panel.RequirementRightButton.Interactable = amount < maximum;
        Panel.CrestImage.Initialize(_crestId);
        var name = _teamName;
        var canAfford = App.PlayerData.Inventory.Coins.CanAfford(TeamsConfig.CreateCost);
        // The button and the warning below use the same name, minimum length and coin check, so a
        // change to one rule has to be made for both. A null warning hides its label.
        Panel.CreateButton.Interactable =
            canAfford && LxTeamsUtil.TeamNameIsLongEnough(name, TeamsConfig.TeamNameMinLength);
        var warning = LxTeamRequirementRules.CreateWarning(name, TeamsConfig.TeamNameMinLength, canAfford);
        Panel.NameWarningText.Text = warning ?? "";
        Panel.NameWarningText.Node.SetActive(warning is not null);
    }

    private async Task OnCreateTeam()
    {
        // The trimmed texts are stored back, so that the check, the filter and later redraws work
        // on the same values.
        var name = _teamName = _teamName.Trim();
        var motto = _teamMotto = _teamMotto.Trim();
        var cost = TeamsConfig.CreateCost;
        // The button is off for both, but coins can go while the form stays open.
        if (
            !LxTeamsUtil.TeamNameIsLongEnough(name, TeamsConfig.TeamNameMinLength)
            || !App.PlayerData.Inventory.Coins.CanAfford(cost)
        )
        {
            ShowForm();
            return;
        }
        // From here on, each way out has to hide the spinner again.
        await ContentView.ShowWaitingSpinner("Creating Team...");
        // The name is judged first: a refused name is the whole answer, and its motto is not sent at all.
        var filteredName = await _filter!.FilterContent(FilterContext.TeamName, name, CancellationToken.None);
        if (string.IsNullOrEmpty(filteredName))
        {
            // Emptied before the error dialog opens: when the tab resumes, ShowForm finds no name
            // and keeps Create off until the field is edited.
            _teamName = "";
            Refuse(LxStateTeamsCreateErrorDialog.CreateErrorState.InappropriateName, name, null);
            return;
        }
        // A team may have no motto, so an empty one skips the filter and only null counts as a
        // refusal.
        var filteredMotto =
            motto.Length == 0
                ? ""
                : await _filter.FilterContent(FilterContext.TeamDescription, motto, CancellationToken.None);
        if (filteredMotto is null)
        {
            // The name is kept. If the player presses Create again without editing the motto, the
            // team is made without one.
            _teamMotto = "";
            Refuse(LxStateTeamsCreateErrorDialog.CreateErrorState.InappropriateMotto, null, motto);
            return;
        }
        try
        {
            var team = await TeamsService.LxCreateTeamAsync(
                filteredName,
                filteredMotto,
                _open,
                _crestId.ToString(CultureInfo.InvariantCulture),
                _requirement.ToJson(),
                CancellationToken.None
            );
            // Paid only after the service has returned the team, so a creation that fails costs
            // nothing. Phase is not checked, because the team exists even if the player has left
            // the tab.
            App.PlayerData.Inventory.Coins.Spend(cost, pending: 0, "purchase.create_team");
            View.NavBar.UpdateTeamsButton();
            LxAnalytics.TrackTeamCreationSuccessful(TeamsService.Snapshot(team), cost, false);
            Panel.TeamNameInput.SetWithoutNotify("");
            Panel.TeamMottoInput.SetWithoutNotify("");
            // Comes before the next state starts, so that it finds the new team. A player who has
            // already left the tab is not pulled away from where they are.
            await TeamsService.LxRefreshAsync(true);
            ContentView.HideWaitingSpinner().Forget();
            if (Phase is VtStatePhase.Running)
                StartNextState<LxStateTeamsEnter>();
        }
        catch (Exception)
        {
            ContentView.HideWaitingSpinner().Forget();
            // No payload is set here, unlike in Refuse, as there is no refused name or motto to
            // report.
            if (Phase is VtStatePhase.Running)
                PushModal<LxStateTeamsCreateErrorDialog>();
        }
    }

    private void Refuse(LxStateTeamsCreateErrorDialog.CreateErrorState state, string? failedName, string? failedMotto)
    {
        ContentView.HideWaitingSpinner().Forget();
        // Counted even if the player has left the tab; only the dialog needs it running. The
        // callers pass null for the text that was not refused.
        LxAnalytics.TrackTeamCreationFailure(failedName, failedMotto);
        if (Phase is not VtStatePhase.Running)
            return;
        // Has to come before the push, so that the dialog can read which of the two texts was
        // refused.
        StateMachine.SetPayload(new LxStateTeamsCreateErrorDialog.LxCreateErrorDialogPayload(state));
        PushModal<LxStateTeamsCreateErrorDialog>();
    }
}
