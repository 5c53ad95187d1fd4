/*
 * Runs the pause menu: OnStart loads the saved settings into the toggles and attaches the
 * handlers. Resume goes straight to LeaveAsync, while Restart and Exit first push a confirmation
 * over the menu and turn its answer into an ExitTo, or null to stay. LeaveAsync closes the menu,
 * reports an abandoned level and starts the next state.
 */
using static LexmoorSolitaire.LxPuzzle;

namespace LexmoorSolitaire;

/// <summary>Pauses a level for the settings, and leads back to it, to a restart or home.</summary>
public sealed class LxStatePuzzleMenuDialog : LxStateDialogBase<LxPuzzleMenuDialog>, ILxPuzzleStateTickTimer
{
    public enum ExitTo
    {
        Gameplay,
        Home,
        Restart,
    }

    // Escape is a desktop's back: it resumes the level, and never leads on towards quitting it.
    public override Button DefaultBackButton => Dialog.ResumeButton;

    private static LxAppSettingsSaveController Saved => App.PlayerData.AppSettings;

    protected override void OnStart(VtState? previous)
    {
        var dialog = Dialog;
        // The cheat flag shows the row even when the feature is disabled.
        dialog.HapticsUIPanel.SetActive(LxGameFeature.Haptics.IsEnabled() || App.GlobalLogic.HapticCheatEnabled);
        dialog.VersionText.Text = $"v{VtAppVersion.Instance}\n{App.PlayerId}";
        OnClick(dialog.ResumeButton, OnResumeButtonClicked, soundsItself: true);
        OnClick(dialog.ExitButton, () => OnExitButtonClicked().Forget());
        OnClick(dialog.RestartLevelButton, () => OnRestartLevelButtonClicked().Forget());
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
        // When Haptics is null the choice is still saved, and nothing is applied.
        OnToggle(dialog.HapticsToggle, Saved.HapticsOn, Saved.SetHapticsOn, on => App.Haptics?.SetHapticsOn(on));
        LxAnalytics.TrackPuzzlePaused(GameModel);
        base.OnStart(previous);
    }

    /// <summary>
    /// The button type is ignored: whichever one is reported resumes the level.
    /// </summary>
    protected override void OnButtonClick(ButtonType buttonType) => OnResumeButtonClicked();

    protected override void OnStop(VtState? next)
    {
        base.OnStop(next);
        // Runs for each ExitTo, so a restart or a quit also closes the pause that OnStart
        // reported.
        LxAnalytics.TrackPuzzleUnpaused(GameModel);
    }

    private static void OnHowToPlayButtonClicked()
    {
        LxAnalytics.TrackPuzzleSupportClicked();
        App.Helpshift.ShowFaq("Puzzle menu dialog");
    }

    /// <summary>
    /// Sets the toggle to the saved value, then attaches a press that flips it and passes the new
    /// value to save and apply. A toggle that starts on saves and applies false at its first press.
    /// The sound is requested before the change, so switching sound off happens after its own press
    /// sound has been asked for.
    /// </summary>
    private void OnToggle(LxToggleWidget toggle, bool isOn, Action<bool> save, Action<bool> apply)
    {
        toggle.On = isOn;
        OnClick(
            toggle.Button,
            () =>
            {
                PlaySound(LxSoundId.UiToggle);
                toggle.Toggle();
                save(toggle.On);
                apply(toggle.On);
            }
        );
    }

    private void OnResumeButtonClicked()
    {
        LeaveAsync(ExitTo.Gameplay).Forget();
        LxAnalytics.TrackPuzzleMenuClosed();
    }

    private async Task OnRestartLevelButtonClicked()
    {
        // The question is opened first and awaited further down, so the click is tracked without
        // waiting for the answer.
        var answer = PushModalAsync<
            LxStatePuzzleMenuRestartConfirmDialog,
            LxStatePuzzleMenuRestartConfirmDialog.ExitTo
        >();
        LxAnalytics.TrackPuzzleRestartClicked();
        // The restart question can also be answered with Home; an answer other than Restart or
        // Home becomes null and keeps the menu open.
        ReturnFromQuestion(
            await answer switch
            {
                LxStatePuzzleMenuRestartConfirmDialog.ExitTo.Restart => ExitTo.Restart,
                LxStatePuzzleMenuRestartConfirmDialog.ExitTo.Home => ExitTo.Home,
                _ => null,
            }
        );
    }

    private async Task OnExitButtonClicked()
    {
        var answer = PushModalAsync(Get<LxStatePuzzleMenuExitConfirmDialog>().Over(UILayerableId.PuzzleMenuDialog));
        LxAnalytics.TrackPuzzleQuitClicked();
        // Only an answer of true leaves; false or no answer keeps the menu.
        ReturnFromQuestion(await answer is true ? ExitTo.Home : null);
    }

    /// <summary>Leaves as the player answered; a player who stays finds the menu as it was, under the question.</summary>
    private void ReturnFromQuestion(ExitTo? exitTo)
    {
        if (exitTo is { } leave)
            LeaveAsync(leave).Forget();
    }

    /// <summary>
    /// Awaits the menu's way out before anything else, so the report and the next state come after
    /// it has closed. Only a return to play animates it.
    /// </summary>
    private async Task LeaveAsync(ExitTo exitTo)
    {
        await TransitionOutAsync(animate: exitTo == ExitTo.Gameplay);
        switch (exitTo)
        {
            case ExitTo.Gameplay:
                StartNextState(Mode.UserInputState(this));
                break;
            case ExitTo.Home:
                // Awaited before the exit state starts, because the report reads GameModel and
                // that state releases the level. It also lets an advert finish first; without an
                // ad manager only analytics is told.
                await LevelSurrender.ReportAsync(App.AdManager, GameModel, "levelSurrender", GameFinishResult.Quit);
                StartNextState<LxStatePuzzleExit>();
                break;
            case ExitTo.Restart:
                await LevelSurrender.ReportAsync(
                    App.AdManager,
                    GameModel,
                    "levelSurrenderRestart",
                    GameFinishResult.Restarted
                );
                // Goes to the reset state directly, so a restart keeps the puzzle screen loaded
                // instead of passing through LxStatePuzzleExit and LxStatePuzzleEnter.
                StartNextState(Mode.ThroughTutorialCheck(this, Get<LxStatePuzzleReset>()));
                break;
        }
    }
}
