/*
 * Lets a team's leaders change its name, motto, crest and join type, and saves the result. OnStart
 * copies the current team into the two text fields and into _open and _crestId; the text fields
 * keep their own text until saving, while Show draws the other two. The crest is picked in a
 * second dialog, which is given the current choice in OnPause and whose answer is read in
 * OnResume. Saving checks the name's length, sends both texts through the content filter, updates
 * the team, refreshes the team data and closes.
 */
using System.Globalization;
using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>A team's name, motto, crest and who may join, as its leaders may change them.</summary>
public sealed class LxTeamsEditTeamDialog : LxUILayerableDialog
{
    public readonly TextInput TeamNameInput;
    public readonly TextInput TeamMottoInput;
    public readonly LxButton CrestBrowseButton;
    public readonly LxTeamCrestIcon CrestImage;
    public readonly LxButton JoinTypeButton;
    public readonly Label JoinTypeText;
    public readonly Label WarningText;
    /// <summary>
    /// Created before the constructor body runs, so its Node is ready when Layout places it in the
    /// overlay beside the dialog.
    /// </summary>
    private readonly LxTeamsWaitCover _wait = new();

    public LxTeamsEditTeamDialog() =>
        Layout(
            Kit.Overlay(
                Kit.Dialog(
                    "Edit Team",
                    out CloseButton,
                    Kit.Row(
                            Kit.Pressable(Kit.View(new LxTeamCrestIcon(180), out CrestImage), out CrestBrowseButton)
                                .Named("EditCrest"),
                            Kit.Column(
                                    Kit.Field("Team name", out TeamNameInput, characterLimit: 16),
                                    Kit.Field("Team motto", out TeamMottoInput, characterLimit: 60)
                                )
                                .Spaced(Theme.SmallGap)
                                .Growing()
                        )
                        .Spaced(Theme.Gap),
                    Kit.Row(
                        Kit.Text("Who can join", TextStyle.Strong.Left).Growing(),
                        Kit.Button("Anyone", Tone.Blue, out JoinTypeButton, ButtonSize.Small).As(out JoinTypeText)
                    ),
                    Kit.Text(out WarningText, TextStyle.Caption with { Color = Tone.Red.Main }).Hidden(),
                    Kit.Button("Save", Tone.Green, out OkButton)
                ),
                _wait.Node
            )
        );

    public Task ShowWaitingSpinner(string text) => _wait.Show(text);

    public Task HideWaitingSpinner() => _wait.Hide();

    /// <summary>
    /// A control of this dialog has to be named here as well as laid out; the base call registers
    /// only what the base class knows.
    /// </summary>
    public override void RegisterAllInteractables()
    {
        base.RegisterAllInteractables();
        RegisterInteractable(TeamNameInput, TeamMottoInput, CrestBrowseButton, JoinTypeButton);
    }
}

/// <summary>Changes the player's team through the content filter; it closes with the team as it now is.</summary>
public sealed class LxStateTeamsEditTeamDialog : LxStateTeamsDialogBase<LxTeamsEditTeamDialog>
{
    /// <summary>
    /// Made on the first start and kept for later ones. SaveAsync relies on OnStart having set it.
    /// </summary>
    private UserContentFilter? _filter;
    /// <summary>
    /// The join type and, below, the crest as chosen so far. They may differ from the team until a
    /// save sends them.
    /// </summary>
    private bool _open;
    private int _crestId;

    protected override void OnStart(VtState? previous)
    {
        _filter ??= new UserContentFilter(App.Configs.GetProfanityLocalConfig(), App.GameServer);
        // Without a team nothing is filled in, and TransitionInFinished then closes the dialog.
        if (MyTeam is { } team)
        {
            Dialog.TeamNameInput.SetWithoutNotify(team.Name);
            Dialog.TeamMottoInput.SetWithoutNotify(team.Description);
            (_open, _crestId) = (team.Open, TeamsService.GetTeamIcon(team));
        }
        // Taken off again in OnStop, so that a handler is not attached twice if the same dialog is
        // started again.
        Dialog.TeamNameInput.Changed += OnNameChanged;
        Dialog.TeamMottoInput.Changed += OnMottoChanged;
        OnClick(
            Dialog.JoinTypeButton,
            () =>
            {
                _open = !_open;
                Show();
            }
        );
        OnClick(Dialog.CrestBrowseButton, () => PushModal<LxStateTeamsBrowseCrestsDialog>());
        Dialog.WarningText.Node.SetActive(false);
        Show();
        base.OnStart(previous);
    }

    protected override void TransitionInFinished()
    {
        // OnStart does not make this check, so it has to cope with a missing team. A player who
        // has a team but may not administer it is turned away as well.
        if (MyTeam is null || !IsTeamAdmin)
            CloseDialog(null, animate: false);
    }

    protected override void OnPause(VtState next)
    {
        base.OnPause(next);
        // Hands over the crest picked so far, saved or not, so the browser can start from it.
        if (next is LxStateTeamsBrowseCrestsDialog crests)
            crests.SelectedCrest = _crestId;
    }

    protected override void OnResume(VtState previous)
    {
        base.OnResume(previous);
        // Null means that no crest was chosen, and the earlier one stays.
        if (StateMachine.GetPayloadAllowNull<LxTeamCrestChoice>() is { } choice)
            _crestId = choice.CrestId;
        Show();
    }

    protected override void OnStop(VtState? next)
    {
        Dialog.TeamNameInput.Changed -= OnNameChanged;
        Dialog.TeamMottoInput.Changed -= OnMottoChanged;
        base.OnStop(next);
    }

    private void OnNameChanged(string text) => Clean(Dialog.TeamNameInput, text);

    private void OnMottoChanged(string text) => Clean(Dialog.TeamMottoInput, text);

    private static void Clean(TextInput input, string text)
    {
        var clean = LxTeamsUtil.CleanTeamNameOrMotto(text);
        // Written back only when cleaning changed something, and without raising Changed, which
        // would call this method again. SaveAsync reads the fields, so the cleaned text has to be
        // in them.
        if (clean != text)
            input.SetWithoutNotify(clean);
    }

    private void Show()
    {
        // Draws only what the private fields hold, so a redraw does not disturb typing. If _open
        // starts as true, one press of the button gives "By Request" and a second gives "Anyone"
        // again.
        Dialog.JoinTypeText.Text = _open ? "Anyone" : "By Request";
        Dialog.CrestImage.Initialize(_crestId);
    }

    protected override void OnButtonClick(ButtonType buttonType)
    {
        // The save is not awaited here; it closes the dialog itself when it succeeds. Other
        // buttons close with no result and leave the team as it was.
        if (buttonType == ButtonType.Ok)
            SaveAsync().Forget();
        else
            CloseDialog();
    }

    private async Task SaveAsync()
    {
        if (MyTeam is not { } team)
            return;
        var name = Dialog.TeamNameInput.Text.Trim();
        var motto = Dialog.TeamMottoInput.Text.Trim();
        // Checked on the trimmed name before the filter is asked, so a name that is too short
        // costs no filter call. The dialog is not blocked yet, so nothing has to be undone before
        // returning.
        if (!LxTeamsUtil.TeamNameIsLongEnough(name, TeamsConfig.TeamNameMinLength))
        {
            Dialog.WarningText.Text = $"Team Names need at least {TeamsConfig.TeamNameMinLength} letters or numbers.";
            Dialog.WarningText.Node.SetActive(true);
            return;
        }
        // Stops a second save while the awaits below are pending. A path that keeps the dialog
        // open has to hide the spinner and turn this back on.
        Dialog.Interactable(false);
        await Dialog.ShowWaitingSpinner("Updating Team...");
        var filteredName = await _filter!.FilterContent(FilterContext.TeamName, name, CancellationToken.None);
        // An empty motto is allowed and skips the filter. For the motto, therefore, an empty
        // string is a good result and null a refusal, while for the name both mean refusal.
        var filteredMotto =
            motto.Length == 0
                ? ""
                : await _filter.FilterContent(FilterContext.TeamDescription, motto, CancellationToken.None);
        if (string.IsNullOrEmpty(filteredName) || filteredMotto is null)
        {
            await Dialog.HideWaitingSpinner();
            Dialog.Interactable(true);
            // If both texts are refused, the player reads about the name only.
            Dialog.WarningText.Text = string.IsNullOrEmpty(filteredName)
                ? "Please use a different team name."
                : "Please use a different team motto.";
            Dialog.WarningText.Node.SetActive(true);
            return;
        }
        // The entry requirement cannot be edited here, but the update takes the team's metadata
        // too, so the present rule is read and sent back. A team without custom metadata gets the
        // new-team default.
        var rule =
            LxTeamMetadataModel.FromJson(team.Metadata).CustomMetadata ?? LxTeamCustomMetadataModel.DefaultNewTeam();
        try
        {
            // Gathered before the update, so that analytics can set the old values against the new
            // ones.
            var previous = new Dictionary<string, object?>
            {
                ["previousTeamName"] = team.Name,
                ["previousTeamMotto"] = team.Description,
                ["previousCrestId"] = team.AvatarUrl,
                ["previousJoinType"] = team.Open ? "anyone" : "request",
                ["previousJoinRequirements"] = rule.Requirement.ToString(),
            };
            var updated = await TeamsService.UpdateTeamAsync(
                filteredName,
                filteredMotto,
                _open,
                _crestId,
                rule.SerializeToDictionary(),
                team.LangTag
            );
            // Compares the old name with the one the update returned, not with the typed one, as
            // the filter may have altered it. A save that changes only the crest or motto is not
            // announced.
            if (updated.Name != team.Name)
                TeamsService
                    .ChatService.AnnounceAsync(LxChatMessageType.TeamNameChanged, team.Name, updated.Name)
                    .Forget();
            LxAnalytics.TrackTeamEdited(TeamsService.Snapshot(updated), previous, TeamsService.MemberSnapshots());
            // Done before closing, so that whatever lies under the dialog finds the new team data
            // when it resumes.
            await TeamsService.LxRefreshAsync(true);
            await Dialog.HideWaitingSpinner();
            CloseDialog(updated);
        }
        catch (Exception e)
        {
            // The exception's text goes to the log alone. The dialog stays open with the typed
            // texts in place, so the player can try again.
            Logger.Warn(e.Message);
            await Dialog.HideWaitingSpinner();
            Dialog.Interactable(true);
            Dialog.WarningText.Text = "There was an error updating the team. Please try again later.";
            Dialog.WarningText.Node.SetActive(true);
        }
    }
}
