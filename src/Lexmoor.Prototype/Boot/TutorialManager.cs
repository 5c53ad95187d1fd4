/*
 * Runs the tutorial one step at a time. EngineInit must come first, since no step is tried without
 * an engine and its save. CheckNextTutorialStep is the centre: it ends the current step if that
 * may leave, then starts the first eligible one; the board's check, a dismissed dialog and a
 * counted screen press all lead to it. StartStep applies a step's saved marks, features, press
 * limits, forced word, dialog and arrow, and ClearState takes back the limits, the word and the
 * pointers. Press limits act through the shared HitTest.Filter.
 */
using Corvane.Trellis;

namespace LexmoorPrototype;

/// <summary>
/// The prototype's tutorial: its steps come from "tutorial_steps.json", and the first unseen step whose enter
/// conditions hold starts whenever play or a screen checks in. A step switches features on and off, shows its card or
/// the owl's dialog, may point at something and may limit what can be pressed. A step without exit conditions ends at
/// the first check after it starts, and is then saved as seen; its dialog stays until it is dismissed. The panels are
/// the game's own tutorial layer.
/// </summary>
public sealed class TutorialManager : Component, ITutorialStepChecker
{
    /// <summary>
    /// Seconds on the step's clock before a press counts, so that one made just as the step appears
    /// does not dismiss it: at 0.5 it is ignored, at 0.9 it counts.
    /// </summary>
    public const float kTimeBeforeScreenClickCounts = 0.9f;
    public const float kDefaultTextBoxAnchor = 0.82f;
    public const string StepsFile = "tutorial_steps.json";

    private readonly LxTutorialLayerView _view = new();
    /// <summary>
    /// Belongs to the latest arrow request; cancelling it keeps a delayed arrow from appearing
    /// after its step is over.
    /// </summary>
    private CancellationTokenSource? _cts;
    private Engine? _engine;
    private Func<bool>? _libraryBookShelfOpened;
    private readonly Node _boardHighlight;

    public TutorialManager()
    {
        // The board's own light sits under the tutorial's panels; no step of the prototype turns it on.
        Kit.Layout(this, Kit.Overlay(Kit.Glow(900).Floating().As(out _boardHighlight).Hidden(), _view.Node));
        // The tutorial's own panels must stay pressable while a step limits presses, or its dialog
        // could not be dismissed. Only the nodes that exist at this moment are registered.
        RegisterPermaAllowedObject(_view.Node);
    }

    public LxTutorialScreen FullScreenTutorial => _view.FullScreenTutorial;
    public LxTutorialScreen CharacterDialogTutorial => _view.CharacterDialogTutorial;
    public LxTutorialContextualText TutorialConfirmDialog => _view.TutorialConfirmDialog;
    public LxTutorialContextualText TutorialContextualText => _view.TutorialContextualText;
    public LxTutorialContextualText TutorialContextualTextWithTitle => _view.TutorialContextualTextWithTitle;
    public LxButton CharacterDialogTutorialButton => _view.CharacterDialogTutorialButton;
    public LxButton FullScreenTutorialButton => _view.FullScreenTutorialButton;
    public LxButton ConfirmDialogTutorialButton => _view.ConfirmDialogTutorialButton;
    public Node BoardHighlight => _boardHighlight;
    public TargetFollower Spotlight => _view.Spotlight;
    public TargetFollower TutorialArrow => _view.TutorialArrow;

    /// <summary>The steps in the order they are tried.</summary>
    public IReadOnlyList<TutorialStepConfig> Steps { get; set; } = [];

    /// <summary>
    /// Holds nodes together with their descendants. An empty set means no limit at all, not that
    /// nothing may be pressed.
    /// </summary>
    public HashSet<Node> AllowedObjects { get; } = [];
    public HashSet<Node> PermaAllowedObject { get; } = [];
    public TutorialConditions Conditions { get; } = new();
    /// <summary>
    /// Filled when a step starts, not when it ends, and emptied by EngineInit. It keeps even a
    /// repeatable step from starting twice in one round.
    /// </summary>
    public HashSet<string> CompletedStepsThisRound { get; } = [];
    public bool CheckingSteps { get; private set; }
    public bool ScreenClickedThisStep { get; set; }
    public bool DialogClickedThisStep { get; set; }
    public bool LostWordRecoveredNotifShowing { get; set; }
    public TutorialStepConfig? CurrentStep { get; private set; }
    public float TimeSinceStepStarted { get; set; }
    public bool CheckForScreenClick { get; set; }
    public bool CheckForDialogClick { get; set; }

    /// <summary>A loading screen covers everything: presses do not count and the step's clock stands still.</summary>
    public Func<bool> LoadingScreenShowing { get; set; } = () => false;

    public bool TutorialRunning => CurrentStep is not null;
    /// <summary>
    /// The board reads this through the DealHeld callback set in LevelManager.RegisterGameboard, so
    /// the deal waits as long as a step is current.
    /// </summary>
    public bool PreventingCardDeal => CurrentStep is not null;
    public bool PostponeFinishingChestRewardAnim => CurrentStep is not null;
    public bool TutorialPopupShowing => _view.IsDialogShowing;
    public bool CurrentlyHasAllowedObjects => AllowedObjects.Count > 0;
    public bool HidePowerUpUseConfirmScreenQuitButton => CurrentStep?.HidePowerUpUseConfirmScreenQuitButton ?? false;
    public bool TutorialDisallowingLibraryIntro => CurrentStep?.SkipLibraryIntro ?? false;
    public bool AutoOpenLibraryBookshelf => CurrentStep?.AutoOpenLibraryBookshelf ?? false;
    public bool BookshelfShowing => _libraryBookShelfOpened?.Invoke() ?? false;

    private LxTutorialSaveController? Save => _engine?.Persist.Tutorial;

    private bool PressCounts => TimeSinceStepStarted >= kTimeBeforeScreenClickCounts;

    public void EngineInit(Engine engine)
    {
        _engine = engine;
        CurrentStep = null;
        _view.HideDialogs();
        _view.HidePointers();
        _boardHighlight.SetActive(false);
        CompletedStepsThisRound.Clear();
        TutorialTextPanel[] panels =
        [
            FullScreenTutorial,
            CharacterDialogTutorial,
            TutorialConfirmDialog,
            TutorialContextualText,
            TutorialContextualTextWithTitle,
        ];
        foreach (var panel in panels)
        {
            panel.FadesInAfterDelay = true;
            // The lambda reads the property at each call, so a LoadingScreenShowing assigned later
            // still takes effect.
            panel.DelayHeldWhile = () => LoadingScreenShowing();
        }
        // The card and the owl's dialog appear as they stand, or fade in after a delay.
        FullScreenTutorial.PopsIn = CharacterDialogTutorial.PopsIn = false;
        foreach (var button in _view.DialogButtons)
        {
            // EngineInit can run again on the same buttons; without this, one press would call the
            // handler several times. It also drops listeners that others have added.
            button.RemoveAllListeners();
            // The dismissal sounds its own close, and a press that does not count sounds nothing.
            button.ClickSoundId = LxSoundId.None;
            button.Clicked += OnClickedDialogTutorial;
        }
        ClearState();
    }

    /// <summary>
    /// Leaves CurrentStep and the dialogs alone, so callers that end a step must reset those
    /// themselves.
    /// </summary>
    public void ClearState()
    {
        ClearAllowedObjects();
        _cts?.Cancel();
        _cts = null;
        _view.HidePointers();
        _boardHighlight.SetActive(false);
        if (_engine?.LevelManager.GameSim is { } sim)
            sim.SetForcedWord(null);
        // CheckForDialogClick is deliberately not reset: a dialog may outlive its step, and the
        // press that dismisses it must still count.
        ScreenClickedThisStep = DialogClickedThisStep = CheckForScreenClick = false;
    }

    public void CheckNextTutorialStep()
    {
        // CheckingSteps turns away a check made from within another one, so a step cannot be
        // started while one is still being set up.
        if (Save is not { } save || save.CheatTutorialIsDisabled || CheckingSteps)
            return;
        CheckingSteps = true;
        try
        {
            // Ending comes before choosing, so a single check can close one step and start the
            // next. The new step then stays at least until the following check.
            CheckNextStep();
            if (CurrentStep is null && NextStep(save) is { } step)
                StartStep(step);
        }
        finally
        {
            // Reset even after an exception; otherwise every later check would be turned away.
            CheckingSteps = false;
        }
    }

    /// <summary>Ends a step that has no exit conditions; one that has them stays. The answer is always false.</summary>
    public bool CheckNextStep()
    {
        if (CurrentStep is not { } step || _engine is null || !Conditions.CheckExitConditions(_engine, step))
            return false;
        // The saved mark keeps the step from being chosen again unless it is repeatable.
        Save?.AddTutorialStepSeen(step.Id);
        Log.Info($"[TutorialManager] Exiting Tutorial Step: {step.Id}");
        ClearState();
        CurrentStep = null;
        return false;
    }

    private static bool ShowsContextualTextOnly(TutorialStepConfig step) =>
        !step.ShowsDialog && !string.IsNullOrEmpty(step.ContextualText);

    /// <summary>
    /// List order is priority: the first step that passes wins. A repeatable step ignores the saved
    /// mark but not the round's set. The engine is present here because the save was reached
    /// through it.
    /// </summary>
    private TutorialStepConfig? NextStep(LxTutorialSaveController save) =>
        Steps.FirstOrDefault(step =>
            !CompletedStepsThisRound.Contains(step.Id)
            && (step.Repeatable || !save.TutorialStepSeen(step.Id))
            && Conditions.EnterConditionsHold(_engine!, step)
        );

    private void StartStep(TutorialStepConfig step)
    {
        // Clearing comes before marking, so an id in both lists ends up seen.
        foreach (var id in step.ClearSteps)
            Save?.RemoveTutorialStepSeen(id);
        // The steps it stands in for are seen as it starts, and it does not start again this round.
        foreach (var id in step.MarkStepsComplete)
            Save?.AddTutorialStepSeen(id);
        CompletedStepsThisRound.Add(step.Id);
        CurrentStep = step;
        TimeSinceStepStarted = 0;
        ScreenClickedThisStep = DialogClickedThisStep = false;
        Log.Info($"[TutorialManager] Entering Tutorial Step: {step.Id}");
        SetEnabledFeatures(step);
        SetOnlyClickableObjets(step);
        if (_engine?.LevelManager.GameSim is { } sim && step.ForcedWord is { } forced)
            sim.SetForcedWord(forced);
        var anchor = step.DialogVerticalAnchor ?? kDefaultTextBoxAnchor;
        // A step waiting for its dialog must show it, or it would never end.
        if (step.ShowsConfirmDialog)
        {
            TutorialConfirmDialog.Show(
                "",
                step.ConfirmDialogText,
                step.ConfirmDialogButtonText,
                anchor,
                step.TutorialVisibilityDelay
            );
            // This flag also starts the step's clock, which OnUpdate advances only while a press
            // is awaited.
            CheckForDialogClick = true;
        }
        else if (ShowsFullScreenTutorial(step))
        {
            ShowFullScreenTutorial(
                step.PopupTitle,
                step.PopupBody!,
                step.PopupButton!,
                step.TutorialVisibilityDelay,
                anchor
            );
            CheckForDialogClick = true;
        }
        else if (ShowsCharacterDialogTutorial(step))
        {
            ShowCharacterDialogTutorial(step.PopupBody!, step.TutorialVisibilityDelay, anchor);
            CheckForDialogClick = true;
        }
        else if (ShowsContextualTextOnly(step))
        {
            // Only a null title picks the plain box; an empty one still picks the box with a
            // title.
            var box = step.ContextualTextTitle is null ? TutorialContextualText : TutorialContextualTextWithTitle;
            box.Show(step.ContextualTextTitle, step.ContextualText, null, anchor, step.TutorialVisibilityDelay);
            // This text has no button, so a press anywhere on the screen ends the wait.
            CheckForScreenClick = true;
        }
        SetTutorialArrow(step);
    }

    public void OnClickedDialogTutorial()
    {
        if (!CheckForDialogClick || LoadingScreenShowing() || !PressCounts)
            return;
        // Cleared before HideTutorial, which may start another step that sets the flag for its own
        // dialog. Clearing it afterwards would leave that dialog impossible to dismiss.
        CheckForDialogClick = false;
        DialogClickedThisStep = true;
        HideTutorial(true);
    }

    public void HideTutorial(bool playSound)
    {
        // Hidden first, because the check further down may show the next step's dialog.
        _view.HideDialogs();
        if (CurrentStep is { } step && _engine?.UIManager is { } ui)
            switch (step.TutorialButtonRedirect)
            {
                case TutorialButtonRedirect.GameplayNextLevel:
                    // The unlocked index can lie past the last level once all are done. With 10
                    // levels, an index of 10 is clamped to 9.
                    ui.Transition(
                        TransitionCode.Game,
                        new GameScreenTransitionContext(
                            _engine.LevelManager.ClampLevel(_engine.Persist.MainPath.UnlockedLevelIndex)
                        )
                    );
                    break;
                case TutorialButtonRedirect.LibraryBookshelf:
                    ui.Transition(TransitionCode.MainMenuLibrary);
                    break;
            }
        // Must follow the redirect, since it may end the step whose redirect was just read.
        CheckNextTutorialStep();
        if (playSound)
            LxAudioLocator.Sfx.PlaySfx(LxSoundId.CloseScreen);
    }

    protected override void OnUpdate()
    {
        _view.SetDialogButtonsInteractable(PressCounts);
        if (!(CheckForScreenClick || CheckForDialogClick) || LoadingScreenShowing())
            return;
        // Unscaled time, so slowing or pausing the game's time scale does not hold up the
        // tutorial.
        TimeSinceStepStarted += Time.UnscaledDelta;
        if (PressCounts && CheckForScreenClick && Engine.MouseDown)
        {
            // Cleared before the check for the same reason as with dialogs: the next step may set
            // it again.
            CheckForScreenClick = false;
            ScreenClickedThisStep = true;
            CheckNextTutorialStep();
        }
    }

    public void SetEnabledFeatures(TutorialStepConfig config)
    {
        if (_engine is null)
            return;
        // Disabling comes first, so a feature named in both lists ends up enabled.
        var metagame = _engine.Persist.Metagame;
        foreach (var feature in config.DisableFeatures)
            metagame.RemoveFeatureEnabled(feature);
        foreach (var feature in config.EnableFeatures)
            metagame.EnableFeature(feature);
    }

    public void SetOnlyClickableObjets(TutorialStepConfig config)
    {
        // A path that is not found is logged and the rest still apply. If none is found, the
        // allowed set stays empty and presses are not limited.
        foreach (var path in config.OnlyClickableObjects)
        {
            if (FindObject(path) is { } found)
                AddAllowedObject(found);
            else
                Log.Error($"[TutorialManager]: Cannot find 'OnlyClickableObject' at path '{path}'");
        }
    }

    /// <summary>A node under the screens' root by its path of names, "UIManager/" standing for the root.</summary>
    public Node? FindObject(string path)
    {
        // Walks down one name at a time: "UIManager/Game/Board" looks for "Game" under the root,
        // then "Board" under that. An empty path gives the root itself, and a missing name gives
        // null.
        Node? at = _engine?.UIManager.Root;
        foreach (var name in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            if (at is null)
                return null;
            if (name != "UIManager")
                at = at.Find(name);
        }
        return at;
    }

    public void AddAllowedObject(Node node)
    {
        // A node already in the set ends the walk there. Children are taken as they are now, so
        // nodes added below later are not let through.
        if (!AllowedObjects.Add(node))
            return;
        foreach (var child in node.Children)
            AddAllowedObject(child);
        HitTest.Filter = IsTouchable;
    }

    public void RemoveAllowedObject(Node node)
    {
        // The filter may stay in place, because IsTouchable lets everything through once the set
        // is empty.
        if (!AllowedObjects.Remove(node))
            return;
        foreach (var child in node.Children)
            RemoveAllowedObject(child);
    }

    public void RegisterPermaAllowedObject(Node node)
    {
        if (!PermaAllowedObject.Add(node))
            return;
        foreach (var child in node.Children)
            RegisterPermaAllowedObject(child);
    }

    public void ClearAllowedObjects()
    {
        AllowedObjects.Clear();
        // Delegates compare by target and method, so this recognises the manager's own filter and
        // leaves one set by other code alone.
        if (HitTest.Filter == IsTouchable)
            HitTest.Filter = null;
    }

    /// <summary>Keeps, in their order, the hits that the current step lets through.</summary>
    public void FilterAllowedObjects(List<Node> resultAppendList)
    {
        if (CurrentlyHasAllowedObjects)
            resultAppendList.RemoveAll(node => !IsTouchable(node));
    }

    private bool IsTouchable(Node node) =>
        !CurrentlyHasAllowedObjects || AllowedObjects.Contains(node) || PermaAllowedObject.Contains(node);

    public void SetTutorialArrow(TutorialStepConfig config)
    {
        // Replaces any arrow still waiting to appear, so two steps never compete for the single
        // arrow node.
        _cts?.Cancel();
        _cts = new CancellationTokenSource();
        // Not awaited, so the step counts as started while its arrow may still be waiting.
        ShowArrow(config, _cts.Token).Forget();
    }

    private async Task ShowArrow(TutorialStepConfig config, CancellationToken ct)
    {
        if (string.IsNullOrEmpty(config.ShowTutorialArrow))
            return;
        if (FindObject(config.ShowTutorialArrow) is not { } target)
        {
            Log.Error(
                $"[TutorialManager]: Cannot find 'ShowTutorialArrow' for object at path '{config.ShowTutorialArrow}'"
            );
            return;
        }
        var arrow = _view.TutorialArrow;
        if (config.TutorialVisibilityDelay > 0)
        {
            // Hidden during the wait, which begins only when the loading screen is gone, so the
            // delay is not spent behind it.
            arrow.Node.SetActive(false);
            await VtWait.Until(() => !LoadingScreenShowing(), ct);
            await new VtWaitForSeconds(config.TutorialVisibilityDelay, ct);
            // The step may have ended during the wait, and its arrow must not be placed then.
            if (ct.IsCancellationRequested)
                return;
        }
        // The offset is in world units, a hundred design units each. The arrow stays where it is put.
        var offset = config.TutorialArrowOffset is [var x, var y, ..] ? new Vector2(x, y) * 100 : Vector2.Zero;
        // An offset of 0.5 and 1 moves the arrow by 50 and 100 design units from the target; with
        // fewer than two numbers it sits on the target.
        arrow.PlaceAt(target.Position + offset);
        arrow.Node.LocalRotation = config.TutorialArrowRotation;
        arrow.Node.LocalScale = new Vector2(
            config.TutorialArrowHorizontalFlip ? -1 : 1,
            config.TutorialArrowVerticalFlip ? -1 : 1
        );
        // An invisible arrow is still placed, because the highlight below takes its position from
        // the arrow's node.
        arrow.Node.SetActive(!config.InvisibleArrow);
        if (config.ShowTutorialArrowHighlight)
            SetHightlightMode(arrow.Node.Position.X, arrow.Node.Position.Y);
    }

    /// <summary>Lights up a point and lets the full-screen card stand without its backdrop.</summary>
    public void SetHightlightMode(float x, float y) => _view.SetHighlightMode(new Vector2(x, y));

    public static bool ShowsFullScreenTutorial(TutorialStepConfig config) => config.ShowsFullScreenTutorial;

    public static bool ShowsCharacterDialogTutorial(TutorialStepConfig config) => config.ShowsCharacterDialogTutorial;

    /// <summary>
    /// The delay comes before the anchor here, but Show takes them the other way round. Both are
    /// floats, so the compiler would not notice a swap.
    /// </summary>
    public void ShowFullScreenTutorial(
        string? title,
        string body,
        string buttonText,
        float visibilityDelay,
        float verticalAnchor
    ) => FullScreenTutorial.Show(title, body, buttonText, verticalAnchor, visibilityDelay);

    /// <summary>
    /// The owl's dialog has only a body; its title and button text are passed as empty.
    /// </summary>
    public void ShowCharacterDialogTutorial(string body, float visibilityDelay, float verticalAnchor) =>
        CharacterDialogTutorial.Show("", body, "", verticalAnchor, visibilityDelay);

    public void RegisterLibraryBookShelf(Func<bool> bookshelfShowing) => _libraryBookShelfOpened = bookshelfShowing;

    /// <summary>
    /// Drops the current step without saving it as seen, though it stays in the round's set and so
    /// does not start again before the next EngineInit.
    /// </summary>
    public void OnCheatTutorialToggled()
    {
        ClearState();
        _view.HideDialogs();
        _boardHighlight.SetActive(false);
        CurrentStep = null;
    }

    /// <summary>Steps cannot choose the suits of the cards dealt in the prototype.</summary>
    public void SetForcedSuits(TutorialStepConfig config) =>
        throw new NotImplementedException($"Step {config.Id} asks for forced suits, which the prototype cannot deal.");

    /// <summary>A restart or a quit leaves the step where it is.</summary>
    public void StopCurrentTutorial() { }
}
