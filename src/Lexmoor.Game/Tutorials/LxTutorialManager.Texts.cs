/*
 * Shows a step's text, takes the player's dismissal of it, and holds the layer view that the
 * manager draws on. ShowText picks one dialog or text box for the step. A press on a dialog's
 * button only sets flags, which Update turns into hiding the dialogs and checking for the next
 * step. The leaderboard panel works differently: dismissing it closes it and calls the subscribers
 * at once. RegisterView binds the buttons to both paths, so presses reach the manager only after
 * it.
 */
namespace LexmoorSolitaire;

public sealed partial class LxTutorialManager
{
    private const float DefaultTextBoxAnchor = 0.82f;

    /// <summary>
    /// A new token needs an entry here; bracketed text that is not listed stays in the message as
    /// written.
    /// </summary>
    private static readonly (string Token, Func<LxEconomyCoreConfig, int> Value)[] ConfigTokens =
    [
        ("[TwoBonusGoalCoinReward]", economy => economy.BonusGoalCoins_TwoGoals),
        ("[ThreeBonusGoalCoinReward]", economy => economy.BonusGoalCoins_ThreeGoals),
    ];

    /// <summary>
    /// Reset and a change of view leave the subscribers in place, so each stays until it
    /// deregisters the same callback.
    /// </summary>
    private Action? _onDismissedExplainLeaderboardTutorial;

    /// <summary>Null until the first step needs it.</summary>
    public LxTutorialLayerView? View { get; private set; }

    /// <summary>A dialog waits to be dismissed; the contextual texts do not count.</summary>
    public bool TutorialPopupShowing => View is { IsDialogShowing: true };

    public bool LeaderboardIntroAnimationShowing => View is { ExplainLeaderboardsTutorial.ActiveSelf: true };

    /// <summary>
    /// Each token is replaced in the result of the one before: with BonusGoalCoins_TwoGoals at 20,
    /// "Win [TwoBonusGoalCoinReward]" becomes "Win 20".
    /// </summary>
    public static string ReplaceConfigTokens(string text, LxEconomyCoreConfig economy) =>
        ConfigTokens.Aggregate(
            text,
            (result, token) => result.Replace(token.Token, FormattableString.Invariant($"{token.Value(economy)}"))
        );

    public void RegisterView(LxTutorialLayerView? view)
    {
        if (view is null)
        {
            Logger.LogError("Trying to register null Tutorial View");
            return;
        }
        // Returning here keeps the buttons of a view that registers twice from being bound again.
        if (view == View)
            return;

        View = view;
        // Without force this resets only a manager that was not yet initialized, so a running step
        // survives a change of view. That is why the new view's pointers and dialogs are hidden
        // separately below.
        TryResetManager(force: false);
        view.HidePointers();
        view.HideDialogs();
        view.BindButtons(DoDismissDialogTutorial, DoDismissExplainLeaderboardTutorial);
    }

    public void DeregisterView(LxTutorialLayerView view)
    {
        // If a new view registers before the old one leaves, the old one's late call must not
        // clear the new one.
        if (ReferenceEquals(view, View))
            View = null;
        else
            Logger.Warn("Attempting to DeRegister TutorialView, when different view registered. This may be okay.");
    }

    /// <summary>Notes that the dialog was dismissed, for the next <see cref="Update"/> to act on.</summary>
    public void DoDismissDialogTutorial()
    {
        // Only the first press in a step counts, since it lowers the flag that StartStep raises.
        // Early presses are ignored: with a visibility delay of 1 second, those before 1.25
        // seconds.
        if (CheckForDialogClick && ClicksCount)
            (CheckForDialogClick, DialogClickedThisStep) = (false, true);
    }

    public void DoDismissExplainLeaderboardTutorial()
    {
        if (View?.ExplainLeaderboardsTutorial is not { ActiveSelf: true } panel)
            return;
        // The panel goes down first, so a subscriber that reads LeaderboardIntroAnimationShowing
        // gets false. HideTutorial closes the panel too, but without calling the subscribers.
        panel.SetActive(false);
        _onDismissedExplainLeaderboardTutorial?.Invoke();
    }

    public void RegisterForExplainLeaderboardDismissed(Action callback) =>
        _onDismissedExplainLeaderboardTutorial += callback;

    public void DeRegisterForExplainLeaderboardDismissed(Action callback) =>
        _onDismissedExplainLeaderboardTutorial -= callback;

    /// <summary>
    /// The first kind of text that the step has wins, so one with both a confirm text and a
    /// contextual text shows only the confirm dialog. A step with none shows nothing.
    /// </summary>
    private void ShowText(LxTutorialLayerView view, TutorialStepConfig step)
    {
        var delay = step.TutorialVisibilityDelay;
        // One setting serves two defaults: without an anchor in the step, the confirm dialog and
        // contextual boxes get 0.82, the full-screen and character dialogs 0. An anchor of 0.5
        // applies to either sort.
        var (boxAnchor, screenAnchor) = (
            step.DialogVerticalAnchor ?? DefaultTextBoxAnchor,
            step.DialogVerticalAnchor ?? 0
        );
        if (step.ConfirmDialogText is { Length: > 0 } text)
            view.TutorialConfirmDialog.Show(
                "",
                ReplaceConfigTokens(text, App.Configs.GetEconomyVarietyConfig()),
                step.ConfirmDialogButtonText,
                boxAnchor,
                delay
            );
        else if (step.ShowsFullScreenTutorial)
            view.FullScreenTutorial.Show(step.PopupTitle, step.PopupBody, step.PopupButton, screenAnchor, delay);
        else if (step.ShowsCharacterDialogTutorial)
            view.CharacterDialogTutorial.Show("", step.PopupBody, "", screenAnchor, delay);
        else if (!string.IsNullOrEmpty(step.ContextualText))
        {
            var box = string.IsNullOrEmpty(step.ContextualTextTitle)
                ? view.TutorialContextualText
                : view.TutorialContextualTextWithTitle;
            box.Show(step.ContextualTextTitle, step.ContextualText, "", boxAnchor, delay);
        }
    }
}
