/*
 * Runs the edit form for the player's team. OnStart copies the team into the inputs and into
 * _open, _crestId and _requirement; taps then change these fields, and UpdatePanel redraws the
 * form from them. The team itself stays as it was until OnSaveEdits, which filters the name and
 * motto, sends the update, tells the chat of a new name, refreshes and closes with the team. A
 * crest is chosen in another dialog: OnPause hands it the current one and OnResume takes the
 * choice back.
 */
using System.Globalization;
using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>Changes the player's team through the content filter; it closes with the team as it now is.</summary>
public sealed class LxStateTeamsEditTeamDialog : LxStateTeamsDialogBase<LxTeamsEditTeamDialog>
{
    private UserContentFilter? _filter;
    private bool _open;
    private int _crestId;
    /// <summary>
    /// OnStart replaces this with a copy of the team's own rule; the default stands only until
    /// then.
    /// </summary>
    private LxTeamCustomMetadataModel _requirement = LxTeamCustomMetadataModel.DefaultNewTeam();
    /// <summary>
    /// Filled when the form opens and sent with the analytics event after a save, so the event
    /// carries the old values beside the new team.
    /// </summary>
    private readonly Dictionary<string, object?> _previousValues = [];
    /// <summary>
    /// True from the start of a save until its finally block. While it is set, OnSaveEdits returns
    /// at once and UpdatePanel keeps the save button off.
    /// </summary>
    private bool _saving;

    protected override void OnStart(VtState? previous)
    {
        _filter ??= new UserContentFilter(App.Configs.GetProfanityLocalConfig(), App.GameServer);
        _saving = false;
        if (MyTeam is { } team)
        {
            // SetWithoutNotify fills the boxes without raising Changed, and a team that has no
            // motto shows an empty box.
            Dialog.TeamNameInput.SetWithoutNotify(team.Name);
            Dialog.TeamMottoInput.SetWithoutNotify(team.Description ?? "");
            (_open, _crestId) = (team.Open, TeamsService.GetTeamIcon(team));
            var rule = LxTeamMetadataModel.FromJson(team.Metadata).CustomMetadata;
            // A fresh model is built, so stepping the amount changes the form's own copy. A team
            // with no custom metadata starts at type Level and amount 1.
            _requirement = new LxTeamCustomMetadataModel
            {
                MinimumEntryAmount = rule?.MinimumEntryAmount ?? 1,
                Requirement = rule?.Requirement ?? LxTeamRequirementType.Level,
            };
            // Comes after the assignments above, since the record reads _requirement and _crestId
            // as well as the team.
            CapturePreviousValues(team);
        }
        Dialog.TeamNameInput.Changed += OnTeamNameChanged;
        Dialog.TeamMottoInput.Changed += OnTeamMottoChanged;
        OnClick(Dialog.JoinTypeLeftButton, OnChangeJoinType);
        OnClick(Dialog.JoinTypeRightButton, OnChangeJoinType);
        OnClick(Dialog.RequirementLeftButton, OnDecreaseRequirementAmount);
        OnClick(Dialog.RequirementRightButton, OnIncreaseRequirementAmount);
        OnClick(Dialog.CrestBrowseButton, OnBrowseCrests);
        OnClick(Dialog.EditButton, OnSave);
        base.OnStart(previous);
        // A tab takes its own taps once it comes into sight, as the layers show it: its choice is heard after.
        OnClick(Dialog.RequirementTypeLevelButton.Button, OnSetRequirementLevel);
        OnClick(Dialog.RequirementTypeBrillianceButton.Button, OnSetRequirementBrilliance);
        UpdatePanel();
    }

    protected override void OnPause(VtState next)
    {
        base.OnPause(next);
        if (next is LxStateTeamsBrowseCrestsDialog crests)
            crests.SelectedCrest = _crestId;
    }

    protected override void OnResume(VtState previous)
    {
        base.OnResume(previous);
        // A null payload leaves _crestId as it was. UpdatePanel below runs either way, which also
        // gives the save button back once the error dialog of a refused save closes.
        if (StateMachine.GetPayloadAllowNull<LxTeamCrestChoice>() is { } choice)
            _crestId = choice.CrestId;
        UpdatePanel();
        LxHome.View.NavBar.UpdateTeamsButton();
    }

    protected override void OnStop(VtState? next)
    {
        Dialog.TeamNameInput.Changed -= OnTeamNameChanged;
        Dialog.TeamMottoInput.Changed -= OnTeamMottoChanged;
        base.OnStop(next);
    }

    /// <summary>What the team was, for the record of what its leader changed.</summary>
    private void CapturePreviousValues(Team team)
    {
        _previousValues.Clear();
        _previousValues["previousJoinRequirements"] = _requirement.Requirement.ToString();
        _previousValues["previousJoinType"] = team.Open ? "anyone" : "request";
        _previousValues["previousTeamName"] = team.Name;
        _previousValues["previousTeamMotto"] = team.Description;
        _previousValues["previousCrestId"] = _crestId;
    }

    private void OnTeamNameChanged(string text)
    {
        _ = LxStateTeamsCreateTab.WriteBackCleaned(Dialog.TeamNameInput, text);
        // The length of the name decides the warning and the save button, so both are worked out
        // again after a change. The motto has no such rule and needs no redraw.
        UpdatePanel();
    }

    private void OnTeamMottoChanged(string text) =>
        _ = LxStateTeamsCreateTab.WriteBackCleaned(Dialog.TeamMottoInput, text);

    private void OnChangeJoinType()
    {
        // There are only two join types, so both arrows flip the same value.
        _open = !_open;
        UpdatePanel();
    }

    private void OnBrowseCrests() => PushModal<LxStateTeamsBrowseCrestsDialog>();

    private void OnSave() => OnSaveEdits().Forget();

    private void OnIncreaseRequirementAmount() => StepRequirement(1);

    private void OnDecreaseRequirementAmount() => StepRequirement(-1);

    private void OnSetRequirementLevel() => SetRequirementType(LxTeamRequirementType.Level);

    private void OnSetRequirementBrilliance() => SetRequirementType(LxTeamRequirementType.Brilliance);

    private void StepRequirement(int direction)
    {
        LxTeamRequirementRules.Step(_requirement, TeamsConfig, direction, fromLevelOne: false);
        UpdatePanel();
    }

    private void SetRequirementType(LxTeamRequirementType type)
    {
        LxTeamRequirementRules.Choose(_requirement, type);
        UpdatePanel();
    }

    private void UpdatePanel()
    {
        var dialog = Dialog;
        dialog.JoinTypeText.Text = _open ? "Anyone" : "By Request";
        dialog.CrestImage.Initialize(_crestId);
        dialog.RequirementText.Text = LxTeamCellView.RequirementText(_requirement);
        dialog.RequirementTypeLevelButton.IsOn = _requirement.Requirement == LxTeamRequirementType.Level;
        dialog.RequirementTypeBrillianceButton.IsOn = _requirement.Requirement == LxTeamRequirementType.Brilliance;
        // The arrows stop at what the player could meet themselves.
        var own =
            _requirement.Requirement == LxTeamRequirementType.Brilliance
                ? LxTeamCustomMetadataModel.PlayerBrilliance
                : LxTeamCustomMetadataModel.PlayerLevelsCompleted - 1;
        // The left arrow works down to 0 and the right one up to own. A player with 41 completed
        // levels has own = 40: at 39 both arrows work, at 40 only the left one does.
        var amount = _requirement.MinimumEntryAmount;
        dialog.RequirementLeftButton.Interactable = amount > 0;
        dialog.RequirementRightButton.Interactable = amount < own;
        // Trimmed as in OnSaveEdits, so the button and the save judge the same text and spaces
        // around a name do not count.
        var longEnough = LxTeamsUtil.TeamNameIsLongEnough(
            dialog.TeamNameInput.Text.Trim(),
            TeamsConfig.TeamNameMinLength
        );
        dialog.NameWarningText.Text = LxTeamRequirementRules.NameWarning(TeamsConfig.TeamNameMinLength);
        dialog.NameWarningText.Node.SetActive(!longEnough);
        dialog.EditButton.Interactable = longEnough && !_saving;
    }

    /// <summary>
    /// A known state goes in as the payload before the push, so the dialog can find its reason as
    /// it opens. Null sets no payload; a failed update is reported that way.
    /// </summary>
    private void Refuse(LxStateTeamsCreateErrorDialog.CreateErrorState? state)
    {
        if (state is { } known)
            StateMachine.SetPayload(new LxStateTeamsCreateErrorDialog.LxCreateErrorDialogPayload(known));
        PushModal<LxStateTeamsCreateErrorDialog>();
    }

    private async Task OnSaveEdits()
    {
        if (MyTeam is not { } team || _saving)
            return;
        var name = Dialog.TeamNameInput.Text.Trim();
        var motto = Dialog.TeamMottoInput.Text.Trim();
        if (!LxTeamsUtil.TeamNameIsLongEnough(name, TeamsConfig.TeamNameMinLength))
            return;
        // Set before the first await, so a second tap during the save ends at the guard above.
        _saving = true;
        Dialog.EditButton.Interactable = false;
        // Kept from before the update, because the old name is needed afterwards to tell whether
        // it changed and to announce it.
        var nameBefore = team.Name;
        var metadata = _requirement.SerializeToDictionary();
        try
        {
            await Dialog.ShowWaitingSpinner("Updating Team...");
            var filteredName = await _filter!.FilterContent(FilterContext.TeamName, name, CancellationToken.None);
            if (string.IsNullOrEmpty(filteredName))
            {
                Dialog.TeamNameInput.SetWithoutNotify("");
                await Dialog.HideWaitingSpinner();
                Refuse(LxStateTeamsCreateErrorDialog.CreateErrorState.InappropriateName);
                return;
            }
            // An empty motto is allowed and skips the filter. Only a null from the filter means
            // refusal; an empty string from it goes through, unlike for the name.
            var filteredMotto =
                motto.Length == 0
                    ? ""
                    : await _filter.FilterContent(FilterContext.TeamDescription, motto, CancellationToken.None);
            if (filteredMotto is null)
            {
                Dialog.TeamMottoInput.SetWithoutNotify("");
                await Dialog.HideWaitingSpinner();
                Refuse(LxStateTeamsCreateErrorDialog.CreateErrorState.InappropriateMotto);
                return;
            }
            Team updated;
            try
            {
                updated = await TeamsService.UpdateTeamAsync(
                    filteredName,
                    filteredMotto,
                    _open,
                    _crestId,
                    metadata,
                    langTag: ""
                );
                // The record is passed as a copy, because CapturePreviousValues clears and refills
                // the same dictionary at the next start.
                LxAnalytics.TrackTeamEdited(
                    TeamsService.Snapshot(updated),
                    new Dictionary<string, object?>(_previousValues),
                    TeamsService.MemberSnapshots()
                );
            }
            catch (Exception)
            {
                // The boxes are left alone here, so the player finds the typed name and motto
                // again after the error dialog.
                await Dialog.HideWaitingSpinner();
                Refuse(null);
                return;
            }
            if (updated.Name != nameBefore && TeamsService.MyTeamUser is not null)
                await TeamsService.ChatService.AnnounceAsync(
                    LxChatMessageType.TeamNameChanged,
                    nameBefore,
                    updated.Name
                );
            await TeamsService.LxRefreshAsync(true);
            await Dialog.HideWaitingSpinner();
            // After the refresh MyTeam is preferred; the answer to the update serves if there is
            // none.
            CloseDialog(MyTeam ?? updated);
        }
        finally
        {
            _saving = false;
        }
    }
}
