/*
 * Runs the form that creates a team and pays for it in coins. OnStart binds the controls of Panel;
 * taps change _open, _crestId or _requirement and call ShowForm, which draws them. CreateAsync
 * checks the name and the coins, locks the form, filters both texts, creates the team, spends the
 * coins and moves on to LxStateTeamsEnter. The typed name and motto live only in the panel's
 * inputs, which are reached through the static ContentView and not held by this state.
 */
using System.Globalization;

namespace LexmoorSolitaire;

/// <summary>Makes a team for coins: its name, motto, crest, who may join and what they need.</summary>
public sealed class LxStateTeamsCreateTab : LxStateTeamsScreenTab
{
    /// <summary>
    /// The steps change this one object in place, so the type and amount last as long as this state
    /// object does, even over a stop and a new start.
    /// </summary>
    private readonly LxTeamCustomMetadataModel _requirement = LxTeamCustomMetadataModel.DefaultNewTeam();
    private bool _open = true;
    private int _crestId;
    private UserContentFilter? _filter;

    public override (string Name, string Category) AnalyticsScreenNameAndCategory => ("teamsCreate", "teams");
    protected override TeamTab Tab => TeamTab.Create;
    public override VtPanel ContentViewPanel => Panel;

    private static LxTeamsCreatePanel Panel => ContentView.CreatePanel;

    protected override void OnStart(VtState? previous)
    {
        base.OnStart(previous);
        _filter ??= new UserContentFilter(App.Configs.GetProfanityLocalConfig(), App.GameServer);
        // An empty name box counts as a fresh form and gets a random crest. With a name still
        // typed, the crest held so far stays. A successful create empties the box, so the next
        // start draws a new one.
        if (Panel.TeamNameInput.Text.Length == 0)
            _crestId = Dice.Shared.Next(LxTeamsService.RandomAvatarRange);
        Panel.TeamNameInput.Changed += OnNameChanged;
        Panel.TeamMottoInput.Changed += OnMottoChanged;
        Clicks.Bind(Panel.JoinTypeLeftButton, FlipJoinType);
        Clicks.Bind(Panel.JoinTypeRightButton, FlipJoinType);
        Clicks.Bind(Panel.RequirementLeftButton, () => StepRequirement(-1));
        Clicks.Bind(Panel.RequirementRightButton, () => StepRequirement(1));
        Clicks.Bind(Panel.RequirementTypeLevelButton.Button, () => SetRequirementType(LxTeamRequirementType.Level));
        Clicks.Bind(
            Panel.RequirementTypeBrillianceButton.Button,
            () => SetRequirementType(LxTeamRequirementType.Brilliance)
        );
        Clicks.Bind(Panel.CrestBrowseButton, () => BrowseCrestsAsync().Forget());
        Clicks.Bind(Panel.CreateButton, () => CreateAsync().Forget());
        Panel.NameWarningText.Node.SetActive(false);
        Panel.CreateButtonText.Text = string.Format(
            CultureInfo.InvariantCulture,
            "Create <sprite=0>{0}",
            TeamsConfig.CreateCost
        );
        ShowForm();
        LxAnalytics.TrackTeamScreenViewOpen(LxAnalytics.TeamScreenCategory.CreateTab);
    }

    protected override void OnResume(VtState previous)
    {
        base.OnResume(previous);
        // A redirect means the tab is being left, so the form is not drawn again.
        if (AttemptRedirectIfOffline())
            return;
        ShowForm();
    }

    private async Task BrowseCrestsAsync()
    {
        var choice = await PushModalAsync<LxStateTeamsBrowseCrestsDialog, LxTeamCrestChoice>();
        // A null choice keeps the old crest. The phase is checked because the tab may have stopped
        // while the picker was open.
        if (choice is null || Phase != VtStatePhase.Running)
            return;
        _crestId = choice.CrestId;
        // The crest changes only once the picker has answered, so the form is drawn here even
        // though OnResume draws it too.
        ShowForm();
    }

    protected override void OnStop(VtState? next)
    {
        // A handler left on the panel would be joined by a second one at the next start, and a
        // single change would then be cleaned twice.
        Panel.TeamNameInput.Changed -= OnNameChanged;
        Panel.TeamMottoInput.Changed -= OnMottoChanged;
        base.OnStop(next);
    }

    protected override void OnPause(VtState next)
    {
        base.OnPause(next);
        if (next is LxStateTeamsBrowseCrestsDialog crests)
            crests.SelectedCrest = _crestId;
    }

    private static void OnNameChanged(string text) => WriteBackCleaned(Panel.TeamNameInput, text);

    private static void OnMottoChanged(string text) => WriteBackCleaned(Panel.TeamMottoInput, text);

    private static void WriteBackCleaned(Motor.TextInput input, string text)
    {
        var clean = LxTeamsUtil.CleanTeamNameOrMotto(text);
        // Writes only if cleaning changed something, and without notice: raising Changed from here
        // would call the handler again while it is still running.
        if (clean != text)
            input.SetWithoutNotify(clean);
    }

    private void FlipJoinType()
    {
        _open = !_open;
        ShowForm();
    }

    private int Stride =>
        _requirement.Requirement == LxTeamRequirementType.Brilliance
            ? TeamsConfig.CreateRequirementBrillianceStride
            : TeamsConfig.CreateRequirementLevelStride;

    private void StepRequirement(int direction)
    {
        // A configured stride below 1 counts as 1, so an arrow still moves the amount.
        var stride = Math.Max(1, Stride);
        // Kept at 1 or more, because Math.Clamp throws when its lower bound is above its upper
        // one.
        var max = Math.Max(1, _requirement.GetMaxRequirementForStride(stride));
        // The amount is first brought onto the stride, then moved by one stride. With a stride of
        // 10 and an amount that rounds to 20, right gives 30 and left gives 10. If max is 25, the
        // clamp below turns 30 into 25, and a result under 1 becomes 1.
        var next =
            LxTeamCustomMetadataModel.RoundToStride(_requirement.MinimumEntryAmount, stride) + direction * stride;
        _requirement.MinimumEntryAmount = Math.Clamp(next, 1, max);
        ShowForm();
    }

    private void SetRequirementType(LxTeamRequirementType type)
    {
        _requirement.Requirement = type;
        // Levels and brilliance are different scales, so 40 levels must not turn into 40
        // brilliance; the amount starts over at 1.
        _requirement.MinimumEntryAmount = 1;
        ShowForm();
    }

    private void ShowForm()
    {
        Panel.JoinTypeText.Text = _open ? "Anyone" : "By Request";
        Panel.RequirementText.Text = LxTeamCellView.RequirementText(_requirement);
        Panel.RequirementTypeLevelButton.IsOn = _requirement.Requirement == LxTeamRequirementType.Level;
        Panel.RequirementTypeBrillianceButton.IsOn = _requirement.Requirement == LxTeamRequirementType.Brilliance;
        Panel.CrestImage.Initialize(_crestId);
    }

    /// <summary>
    /// The warning stays until the next press of Create or the next start; typing does not hide it.
    /// </summary>
    private void Warn(string text)
    {
        Panel.NameWarningText.Text = text;
        Panel.NameWarningText.Node.SetActive(true);
    }

    private async Task CreateAsync()
    {
        var name = Panel.TeamNameInput.Text.Trim();
        var motto = Panel.TeamMottoInput.Text.Trim();
        Panel.NameWarningText.Node.SetActive(false);
        if (!LxTeamsUtil.TeamNameIsLongEnough(name, TeamsConfig.TeamNameMinLength))
        {
            Warn($"Team Names need at least {TeamsConfig.TeamNameMinLength} letters or numbers.");
            return;
        }
        // Read once, so the amount checked, spent and reported is the same one.
        var cost = TeamsConfig.CreateCost;
        if (!App.PlayerData.Inventory.Coins.CanAfford(cost))
        {
            Warn("You do not have enough coins to create a team.");
            return;
        }
        // Locked before the first await, so a second press cannot start another create while this
        // one waits. Both failure branches below unlock the form again.
        ContentViewPanel.Interactable(false);
        DisableToggleButtons();
        await ContentView.ShowWaitingSpinner("Creating Team...");
        var filteredName = await _filter!.FilterContent(FilterContext.TeamName, name, CancellationToken.None);
        // Both texts are filtered before either is judged, so one failure event can report both.
        // An empty motto skips the filter and is accepted; null means it was refused.
        var filteredMotto =
            motto.Length == 0
                ? ""
                : await _filter.FilterContent(FilterContext.TeamDescription, motto, CancellationToken.None);
        if (string.IsNullOrEmpty(filteredName) || filteredMotto is null)
        {
            await ContentView.HideWaitingSpinner();
            // Each argument is the typed text if it was refused, or null if it passed.
            LxAnalytics.TrackTeamCreationFailure(
                string.IsNullOrEmpty(filteredName) ? name : null,
                filteredMotto is null ? motto : null
            );
            ContentViewPanel.Interactable(true);
            RestoreToggleButtons();
            // The payload is set before the push so the dialog finds it as it opens. If both texts
            // were refused, the message speaks of the name.
            StateMachine.SetPayload(
                new LxTeamsErrorPayload(
                    "Player Name Error",
                    string.IsNullOrEmpty(filteredName)
                        ? "Please use a different team name."
                        : "Please use a different team motto."
                )
            );
            PushModal<LxStateTeamsErrorDialog>();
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
            // Spent only after the service has returned a team, so a create that the service
            // refuses costs nothing.
            App.PlayerData.Inventory.Coins.Spend(cost, pending: 0, "purchase.create_team");
            LxAnalytics.TrackTeamCreationSuccessful(TeamsService.Snapshot(team), cost, false);
            Panel.TeamNameInput.SetWithoutNotify("");
            Panel.TeamMottoInput.SetWithoutNotify("");
            await TeamsService.LxRefreshAsync(true);
            await ContentView.HideWaitingSpinner();
            // The tab may have stopped during the awaits above, and then it must not pull the
            // player to another screen.
            if (Phase is VtStatePhase.Running)
                StartNextState<LxStateTeamsEnter>();
        }
        catch (Exception e)
        {
            Logger.Warn(e.Message);
            await ContentView.HideWaitingSpinner();
            ContentViewPanel.Interactable(true);
            RestoreToggleButtons();
            StateMachine.SetPayload(
                new LxTeamsErrorPayload(
                    "Error Creating Team",
                    "There was an error creating the team or a team with that name already exists. Please try again.<br><br>If the problem persists, please contact support."
                )
            );
            PushModal<LxStateTeamsErrorDialog>();
        }
    }
}
