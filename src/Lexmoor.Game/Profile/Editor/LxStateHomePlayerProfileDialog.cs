using static LexmoorSolitaire.LxHome;

namespace LexmoorSolitaire;

/// <summary>Lets the player choose a name and one of their portraits, and saves both locally and on the server.</summary>
/// <remarks>
/// A name is checked when its editing ends and again, awaited, when "Save" is pressed: editing ends as the button is
/// pressed, and an untouched field (a forced change) would otherwise save the hint.
/// </remarks>
public class LxStateHomePlayerProfileDialog : LxStateDialogBase<LxHomePlayerProfileDialog>
{
    private UserContentFilter? _userContentFilter;
    private bool _isErrorName;
    private bool _fieldShowsHint;
    private bool _reportCloseAnalytic = true;
    private bool _forceNameChange;
    private readonly List<PortraitId> _portraits = [];
    private int _selectedPortraitIndex = -1;
    private (string Text, Task<InputError> Verdict)? _check;
    private bool _confirming;

    public override Button? DefaultBackButton =>
        Dialog.CloseButton is { } close && close.Node.ActiveInHierarchy ? close : null;

    /// <summary>Set by the standings that open the profile: only there may a name change be forced, and the answer says
    /// where the profile was opened.</summary>
    public bool FromLeaderboard { get; set; }

    private bool IsForced => FromLeaderboard && _forceNameChange;

    // The album or the standings that opened the profile stay, dimmed, behind it.
    protected override UILayerableId[] GetDisplayState() =>
        [.. Behind, UILayerableId.DarkeningLayer, UILayerableId.LeaderboardProfileDialog];

    // Closing is silent: the close button clicks as any button does, and "Save" as well.
    protected override LxSoundId CloseSfx { get; set; } = LxSoundId.None;

    protected override void OnStart(VtState? previous)
    {
        _forceNameChange =
            StateMachine.GetPayloadAllowNull<LxHomePlayerProfileDialog.ForceNameUpdatePayload>()
                is { ForceNameChange: true };
        var dialog = Dialog;
        var profile = Player.PlayerProfile.GetProfile();
        dialog.NameInput.SetWithoutNotify(IsForced ? "" : profile.DisplayName ?? "");
        _fieldShowsHint = IsForced;
        dialog.CloseButton?.Node.SetActive(!IsForced);
        dialog.NameInput.EditEnded += OnEditEnded;
        dialog.NameInput.Changed += OnNameChanged;
        OnClick(dialog.EditButton, dialog.NameInput.Focus);

        var catalogue = App.Configs.GetPortraitsConfig();
        _portraits.Clear();
        _portraits.AddRange(Player.PortraitsDataController.GetCollectedPortraits());
        _selectedPortraitIndex = _portraits.IndexOf(catalogue.AvatarIdToPortraitId(profile.AvatarId));
        dialog.AvatarSelectionPanel.Initialize(_portraits, _selectedPortraitIndex);
        dialog.AvatarSelectionPanel.AvatarIconClicked += OnAvatarIconClicked;
        LxAnalytics.TrackLeaderboardProfileViewed(IsForced);
        base.OnStart(previous);
    }

    protected override void TransitionInFinished()
    {
        if (IsForced)
            Dialog.NameInput.Focus();
    }

    /// <summary>Back from the error, the emptied field waits for a new try.</summary>
    /// <summary>The refused name stays in sight under its error and gives way to the hint once the error is closed;
    /// the field takes no typing while the error covers it.</summary>
    protected override void OnResume(VtState previous)
    {
        if (_isErrorName)
        {
            Dialog.NameInput.SetWithoutNotify("");
            _fieldShowsHint = true;
        }
        base.OnResume(previous);
    }

    protected override void OnStop(VtState? next)
    {
        var dialog = Dialog;
        dialog.NameInput.EditEnded -= OnEditEnded;
        dialog.NameInput.Changed -= OnNameChanged;
        dialog.AvatarSelectionPanel.AvatarIconClicked -= OnAvatarIconClicked;
        _userContentFilter = null;
        _check = null;
        (FromLeaderboard, _isErrorName, _forceNameChange, _reportCloseAnalytic) = (false, false, false, true);
        _fieldShowsHint = false;
        base.OnStop(next);
    }

    protected override void OnButtonClick(ButtonType buttonType)
    {
        if (buttonType == ButtonType.Ok)
            ConfirmAsync().Forget();
        else if (!IsForced)
            Close();
    }

    /// <summary>The dialog that says why a name was refused.</summary>
    protected virtual VtState ErrorDialog => Get<LxStateHomePlayerInputFilteredDialog>();

    private void OnNameChanged(string _)
    {
        _isErrorName = false;
        _fieldShowsHint = false;
        _check = null;
    }

    private void OnEditEnded(string text) => CheckName(text).Forget();

    private void OnAvatarIconClicked(int index)
    {
        _selectedPortraitIndex = index;
        Dialog.AvatarSelectionPanel.SelectIcon(index);
    }

    /// <summary>One check per text: the end of editing and "Save" share it, and a refusal is shown once.</summary>
    private Task<InputError> CheckName(string text)
    {
        if (_check is { } running && running.Text == text)
            return running.Verdict;
        var verdict = CheckAndReport(text);
        _check = (text, verdict);
        return verdict;
    }

    /// <summary>The dialog stays live meanwhile: "Save", whose press ends the editing, awaits this same check.</summary>
    private async Task<InputError> CheckAndReport(string text)
    {
        // A field left on its hint, untouched since it was emptied for a forced change or after a refusal, offers the
        // hint itself as the name.
        var error = LxPlayerNameCheck.Check(
            _fieldShowsHint && text.Length == 0 ? LxPlayerNameCheck.DefaultGreyedText : text
        );
        if (error == InputError.None)
        {
            _userContentFilter ??= new UserContentFilter(App.Configs.GetProfanityLocalConfig(), App.GameServer);
            var passed = await _userContentFilter.FilterContent(FilterContext.UserName, text, default);
            error = string.IsNullOrEmpty(passed) ? InputError.Filtered : InputError.None;
        }
        if (error == InputError.None || Phase != VtStatePhase.Running && Phase != VtStatePhase.Paused)
            return error;
        // A refusal that comes back while another dialog is over this one (an earlier refusal, say), or while this one
        // closes (the field can still hold the focus then), is not shown over it, whose closing would then pop the
        // wrong dialog: the name stays unsaved and the next try checks again.
        if (IsListening())
            ShowError(error);
        else if (_check is { } latest && latest.Text == text)
            _check = null;
        return error;
    }

    private void ShowError(InputError error) => ShowErrorAsync(error).Forget();

    private async Task ShowErrorAsync(InputError error)
    {
        _check = null;
        _isErrorName = true;
        await PushModalAsync(
            ErrorDialog,
            new LxHomePlayerProfileDialog.Payload(FromLeaderboard, LxPlayerNameCheck.Message(error))
        );
        if (!IsOnTop)
            return;
        _isErrorName = false;
        Dialog.NameInput.Focus();
    }

    private async Task ConfirmAsync()
    {
        if (_confirming)
            return;
        _confirming = true;
        try
        {
            await ConfirmOnceAsync();
        }
        finally
        {
            _confirming = false;
        }
    }

    private async Task ConfirmOnceAsync()
    {
        // A name refused and not touched since leaves the profile as it was.
        if (_isErrorName)
        {
            Submitted();
            return;
        }
        var text = Dialog.NameInput.Text;
        if (await CheckName(text) != InputError.None)
            return;
        var name = text.Trim();
        var catalogue = App.Configs.GetPortraitsConfig();
        var portraitId =
            _selectedPortraitIndex >= 0 && _selectedPortraitIndex < _portraits.Count
                ? _portraits[_selectedPortraitIndex]
                : PortraitId.Empty;
        if (catalogue.GetPortrait(portraitId) is not { } portrait)
        {
            Logger.LogError("No Portrait Id specified!");
            return;
        }
        var before = Player.PlayerProfile.GetProfile();
        if (name != before.DisplayName || portrait.LegacyAvatarId != before.AvatarId)
            Save(name, portrait.LegacyAvatarId);
        Submitted();
    }

    private void Submitted()
    {
        LxAnalytics.TrackLeaderboardProfileSubmitted(IsForced);
        _reportCloseAnalytic = false;
        Close();
    }

    private static void Save(string name, int avatarId)
    {
        Player.PlayerProfile.Update(name, avatarId, flagAsModified: true);
        View.UpdateAvatarIcon(Player.PlayerProfile.GetProfile());
        App.GameServer?.UpdateServerProfileAsync(name, avatarId).Forget();
        if (App.PlayerStatsService is not { } stats)
            return;
        stats.QueueUpdatePlayerAvatarId(avatarId);
        stats.UpdatePendingStats().Forget();
    }

    private void Close()
    {
        if (_reportCloseAnalytic)
            LxAnalytics.TrackLeaderboardProfileClosed();
        CloseDialog();
    }
}
