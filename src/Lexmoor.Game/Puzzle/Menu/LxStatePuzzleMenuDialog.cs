namespace LexmoorSolitaire;

/// <summary>Pauses a level for the settings, and leads back to it, to a restart or home.</summary>
public sealed class LxStatePuzzleMenuDialog : LxStatePuzzleDialog<LxPuzzleMenuDialog>
{
    public enum ExitTo
    {
        Gameplay,
        Home,
        Restart,
    }

    // Escape is a desktop's back: it resumes the level, and never leads on towards quitting it.
    public override Button DefaultBackButton => Dialog.ResumeButton;

    protected override UILayerableId DialogLayerableId => UILayerableId.PuzzleMenuDialog;

    private static LxAppSettingsSaveController Saved => App.PlayerData.AppSettings;

    protected override void OnStart(VtState? previous)
    {
        var dialog = Dialog;
        Play(LxSoundId.Popup);
        dialog.HapticsUIPanel.SetActive(LxGameFeature.Haptics.IsEnabled() || App.GlobalLogic.HapticCheatEnabled);
        dialog.VersionText.Text = $"v{VtAppVersion.Instance}\n{App.PlayerId}";
        OnClick(dialog.ResumeButton, OnResumeButtonClicked);
        OnClick(dialog.CloseButton, OnResumeButtonClicked);
        OnClick(dialog.ExitButton, OnExitButtonClicked);
        OnClick(dialog.RestartLevelButton, OnRestartLevelButtonClicked);
        OnClick(dialog.HowToPlayButton, OnHowToPlayButtonClicked);
        OnClick(dialog.PlayerIdButton, () => Clipboard.Text = App.PlayerId);
        OnToggle(
            dialog.SoundToggle,
            Saved.SoundOn,
            Saved.SetSoundOn,
            on => LxAudioLocator.AudioController.SetSoundOn(on, notifyListeners: true)
        );
        OnToggle(
            dialog.MusicToggle,
            Saved.MusicOn,
            Saved.SetMusicOn,
            on => LxAudioLocator.AudioController.SetMusicOn(on, notifyListeners: true)
        );
        OnToggle(dialog.HapticsToggle, Saved.HapticsOn, Saved.SetHapticsOn, on => App.Haptics?.SetHapticsOn(on));
        LxAnalytics.TrackPuzzlePaused(GameModel);
        Open(UILayerableId.DarkeningLayer, DialogLayerableId);
    }

    // The quit and restart questions keep the menu's layer under the darkening, but its panel steps out of the way:
    // two ribbons, one over the other, read as clutter. It comes back if the player stays.
    protected override void OnPause(VtState next)
    {
        base.OnPause(next);
        Dialog.Show(false);
    }

    protected override void OnResume(VtState previous)
    {
        base.OnResume(previous);
        switch (StateMachine.GetPayloadAllowNull<object>())
        {
            case LxStatePuzzleMenuRestartConfirmDialog.ExitTo.Restart:
                TransitionOutAsync(ExitTo.Restart).Forget();
                break;
            case LxStatePuzzleMenuRestartConfirmDialog.ExitTo.Home or true:
                TransitionOutAsync(ExitTo.Home).Forget();
                break;
            default:
                Dialog.Show(true);
                Dialog.PlayInAsync().Forget();
                break;
        }
    }

    protected override void OnStop(VtState? next)
    {
        base.OnStop(next);
        Dialog.Show(true);
        LxAnalytics.TrackPuzzleUnpaused(GameModel);
    }

    private static void OnHowToPlayButtonClicked()
    {
        LxAnalytics.TrackPuzzleSupportClicked();
        App.Helpshift.ShowFaq("Puzzle menu dialog");
    }

    private void OnToggle(LxToggleWidget toggle, bool isOn, Action<bool> save, Action<bool> apply)
    {
        toggle.On = isOn;
        OnClick(
            toggle.Button,
            () =>
            {
                Play(LxSoundId.UiToggle);
                toggle.Toggle();
                save(toggle.On);
                apply(toggle.On);
            }
        );
    }

    private void OnResumeButtonClicked()
    {
        Play(LxSoundId.CloseScreen);
        TransitionOutAsync(ExitTo.Gameplay).Forget();
        LxAnalytics.TrackPuzzleMenuClosed();
    }

    private void OnRestartLevelButtonClicked()
    {
        PushModal<LxStatePuzzleMenuRestartConfirmDialog>();
        LxAnalytics.TrackPuzzleRestartClicked();
    }

    private void OnExitButtonClicked()
    {
        PushModal<LxStatePuzzleMenuExitConfirmDialog>();
        LxAnalytics.TrackPuzzleQuitClicked();
    }

    private async Task TransitionOutAsync(ExitTo exitTo)
    {
        await CloseAsync(animate: exitTo == ExitTo.Gameplay);
        switch (exitTo)
        {
            case ExitTo.Gameplay:
                StartNextState(GetPuzzleUserInputState());
                break;
            case ExitTo.Home:
                await LevelSurrender.ReportAsync(GameModel, "levelSurrender", GameFinishResult.Quit);
                StartNextState<LxStatePuzzleExit>();
                break;
            case ExitTo.Restart:
                await LevelSurrender.ReportAsync(GameModel, "levelSurrenderRestart", GameFinishResult.Restarted);
                ExitThroughTutorialCheck(Get<LxStatePuzzleReset>());
                break;
        }
    }
}
