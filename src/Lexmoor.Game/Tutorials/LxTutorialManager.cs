namespace LexmoorSolitaire;

/// <summary>Runs the steps of the active ramp's tutorials, one at a time, whenever a screen state asks it to.</summary>
public sealed partial class LxTutorialManager(LxApp app)
{
    private const float TimeBeforeScreenClickCounts = 0.25f;
    private const string LeaderboardsDismissed = "FTUE_Leaderboards_DismissLeaderboards";

    private static readonly VtLogger Logger = new(nameof(LxTutorialManager));
    private static readonly string[] LeaderboardFtueSteps =
    [
        "FTUE_Leaderboards_IntroMessage",
        "FTUE_Leaderboards_EnterSoloLeague",
        "FTUE_Leaderboards_ExplainLeaderboards",
        LeaderboardsDismissed,
    ];

    private readonly LxTutorialConditions _conditions = new();
    private readonly HashSet<string> _completedStepsThisRound = [];
    private ILxRamp? _activelyCachedRampConditions;
    private bool _initialized;
    private bool _checkingSteps;
    private bool _checkForScreenClick;

    public TutorialStepConfig? CurrentStep { get; private set; }
    public float TimeSinceStepStarted { get; private set; }
    public int CardsClickedThisStep { get; private set; }
    public bool ScreenClickedThisStep { get; private set; }
    public bool DialogClickedThisStep { get; private set; }
    public bool CheckForDialogClick { get; private set; }
    public bool TutorialTriggeredThisPuzzlePlay { get; private set; }

    /// <summary>Set by a step, and cleared by the victory screen.</summary>
    public bool SkipNextVictorySequence { get; set; }

    /// <summary>Set by a step, and cleared by the praise for a star.</summary>
    public bool ShowStarAttaboyOnNextStarEarned { get; set; }

    public bool TutorialRunning => CurrentStep is not null;
    public string? CurrentStepName => CurrentStep?.Id;
    public bool HidePowerUpUseConfirmScreenQuitButton => CurrentStep is { HidePowerUpUseConfirmScreenQuitButton: true };
    public bool HintButtonDisabled => CurrentStep is { DisableInGameHintButton: true };
    public bool DisableWildCardBooster => CurrentStep is { DisableInGameWildCardBooster: true };
    public bool PreventLeaderboardProfileDisplay => CurrentStep is { PreventLeaderboardProfileDisplay: true };
    public bool AddCollectionFreeGiftBox => CurrentStep is { AddCollectionFreeGiftBox: true };
    public bool OpenCollectionFtueGiftBox => CurrentStep is { OpenCollectionFtueGiftBox: true };
    public bool LeaderboardFtueCompleted => Progress.TutorialStepSeen(LeaderboardsDismissed);
    public bool ForceFirstDrawTileCollectionTile => !Progress.TutorialStepSeen("FTUE_Collections_UseDrawPileTile");

    /// <summary>The step has been in sight long enough for a press to be meant for it.</summary>
    private bool ClicksCount =>
        TimeSinceStepStarted >= (CurrentStep?.TutorialVisibilityDelay ?? 0) + TimeBeforeScreenClickCounts;

    private LxApp App => app;
    private LxTutorialSaveController Progress => App.PlayerData.Tutorial;
    private ILxRamp ActiveRamp => App.GlobalLogic.GetActiveGameModeLevelData().Ramp;

    /// <summary>Ends and starts steps until nothing changes. A check that is asked for during another is dropped.</summary>
    public void CheckNextTutorialStep(
        ILxTutorialState state,
        LxGameModel? gameModel,
        UILayerStack? layers,
        TutorialGroup group
    )
    {
        if (Progress.CheatTutorialIsDisabled || _checkingSteps)
            return;
        _checkingSteps = true;
        try
        {
            while (CheckNextStep(state, gameModel, layers, group)) { }
        }
        catch (Exception error)
        {
            // Raised, it would cut the caller's start short and strand the player on a screen that no longer
            // answers, with the input still limited. So the step is dropped, unsaved, and the input freed.
            Logger.LogError(error);
            CurrentStep = null;
            Reset(state);
        }
        finally
        {
            _checkingSteps = false;
        }
    }

    /// <summary>True when a step runs, or a check would start one.</summary>
    public bool PeekNextTutorialStep(
        ILxTutorialState state,
        LxGameModel? gameModel,
        UILayerStack? layers,
        TutorialGroup group
    ) =>
        TutorialRunning
        || (!Progress.CheatTutorialIsDisabled && ChooseStep(state, gameModel, layers, group) is not null);

    /// <summary>For the hosting state to call in every frame while a step runs.</summary>
    public void Update(ILxTutorialState state, LxGameModel? gameModel, UILayerStack? layers, TutorialGroup group)
    {
        View?.SetDialogButtonsInteractable(ClicksCount);
        if (_checkForScreenClick || CheckForDialogClick)
            TimeSinceStepStarted += Time.Delta;
        if (_checkForScreenClick && ClicksCount && Engine.MouseDown)
        {
            (_checkForScreenClick, ScreenClickedThisStep) = (false, true);
            CheckNextTutorialStep(state, gameModel, layers, group);
        }
        if (DialogClickedThisStep)
        {
            DialogClickedThisStep = false;
            HideTutorial(state, gameModel, layers, group, playSound: true);
        }
        if (_activeWiggleObject != null)
            _activeWiggleObject.CheckWiggleUpdate();
    }

    /// <summary>Takes the step's dialog down, which may end the step.</summary>
    public void HideTutorial(
        ILxTutorialState state,
        LxGameModel? gameModel,
        UILayerStack? layers,
        TutorialGroup group,
        bool playSound
    )
    {
        View?.HideDialogs();
        View?.ExplainLeaderboardsTutorial.SetActive(false);
        if (
            CurrentStep is { TutorialButtonRedirect: TutorialButtonRedirect.GameplayNextLevel }
            && state is VtState host
        )
            state.SetNextGoToState(host.Get<LxStateHomeExit>());
        CheckNextTutorialStep(state, gameModel, layers, group);
        if (playSound)
            LxAudioLocator.Sfx.PlaySfx(LxSoundId.CloseScreen);
    }

    public void CompleteTutorialStep(TutorialStepConfig step)
    {
        Progress.AddTutorialStepSeen(step.Id);
        foreach (var id in step.MarkStepsComplete.Where(id => !Progress.TutorialStepSeen(id)))
            Progress.AddTutorialStepSeen(id);
    }

    public void ForceCompleteLeaderboardTutorial()
    {
        foreach (var id in LeaderboardFtueSteps)
            CompleteTutorialStep(ActiveRamp.HomeTutorialConfig.GetTutorial(id));
    }

    /// <summary>Begins a new round, in which repeatable steps may run again.</summary>
    public void ClearCompletedSteps() => _completedStepsThisRound.Clear();

    public void OnNewPuzzleStarted() => TutorialTriggeredThisPuzzlePlay = false;

    public void IncrementCardsClicked() => CardsClickedThisStep++;

    public bool UseAltLayout(LxLevel level) =>
        level.AltLayout is not null && level.AltLayoutTriggers?.Any(Progress.TutorialStepSeen) == true;

    public void InitializeRuntimeConditions(ILxRamp ramp)
    {
        TryResetManager(force: false);
        BuildConditions(ramp);
    }

    public void TryResetManager(bool force)
    {
        if (_initialized && !force)
            return;
        (_initialized, CurrentStep) = (true, null);
        Reset(null);
    }

    /// <summary>Takes down everything that the step put up, and frees the input; what the step had put off for its
    /// visibility delay never comes.</summary>
    public void Reset(ILxTutorialState? state)
    {
        EndStepLifetime();
        ClearAllowedObjects();
        View?.HidePointers();
        state?.ResetTutorialState();
        View?.HideDialogs();
        _activeWiggleObject = null;
        ScreenClickedThisStep = DialogClickedThisStep = _checkForScreenClick = false;
        _inputBlockedUntil = 0;
        CardsClickedThisStep = 0;
    }

    /// <summary>Drops the running step unseen, and the view with it.</summary>
    public void ForceStopTutorial()
    {
        TryResetManager(force: true);
        View?.Node.Destroy();
        View = null;
    }

    public void CheatResetTutorial()
    {
        TryResetManager(force: true);
        ClearCompletedSteps();
    }

    private bool CheckNextStep(
        ILxTutorialState state,
        LxGameModel? gameModel,
        UILayerStack? layers,
        TutorialGroup group
    )
    {
        if (CurrentStep is { } running)
        {
            if (!_conditions.CheckExitConditions(running, state, gameModel, layers))
                return false;
            CompleteTutorialStep(running);
            Logger.Log($"[TutorialManager] Exiting Tutorial Step: {running.Id}");
            Reset(state);
            CurrentStep = null;
        }

        if (ChooseStep(state, gameModel, layers, group) is not { } next)
            return false;
        StartStep(next, state, gameModel);
        return true;
    }

    private TutorialStepConfig? ChooseStep(
        ILxTutorialState state,
        LxGameModel? gameModel,
        UILayerStack? layers,
        TutorialGroup group
    )
    {
        var ramp = ActiveRamp;
        if (ramp != _activelyCachedRampConditions)
            BuildConditions(ramp);
        var document = group == TutorialGroup.Puzzle ? ramp.PuzzleTutorialConfig : ramp.HomeTutorialConfig;
        foreach (var step in document.TutorialSteps)
        {
            if (
                (step.Repeatable || !Progress.TutorialStepSeen(step.Id))
                && !_completedStepsThisRound.Contains(step.Id)
                && _conditions.CheckEnterConditions(step, state, gameModel, layers)
            )
                return step;
        }
        return null;
    }

    private void BuildConditions(ILxRamp ramp)
    {
        _conditions.Init(ramp.PuzzleTutorialConfig.TutorialSteps, ramp.HomeTutorialConfig.TutorialSteps);
        _activelyCachedRampConditions = ramp;
    }

    /// <remarks>A step counts as done for the round once it is under way, so one whose start fails is tried again at
    /// the next check, when what it names may be there.</remarks>
    private void StartStep(TutorialStepConfig step, ILxTutorialState state, LxGameModel? gameModel)
    {
        LxAnalytics.TrackFTUETutorialStep(gameModel, step.Id);
        Logger.Log($"[TutorialManager] Starting Tutorial Step: {step.Id}");
        Array.ForEach(step.ClearSteps, Progress.RemoveTutorialStepSeen);

        var view = View ?? LxTutorialLayerView.Open(this);
        BeginStepLifetime();
        ShowText(view, step);
        SetOnlyClickableObjects(step);
        SetTutorialArrow(step).Forget();
        Array.ForEach(step.DisableFeatures, App.PlayerData.Metagame.RemoveFeatureEnabled);
        Array.ForEach(step.EnableFeatures, App.PlayerData.Metagame.EnableFeature);
        SetBoardHighlight(step).Forget();
        _penwickAnimToken?.Cancel();
        _penwickAnimToken = new CancellationTokenSource();
        (step.IsFirstIntroTutorial ? view.PenwickIntro : view.PenwickLoop).Play(0, _penwickAnimToken.Token);

        SkipNextVictorySequence |= step.SkipNextVictorySequence;
        ShowStarAttaboyOnNextStarEarned |= step.ShowStarAttaboyOnNextStarEarned;
        _completedStepsThisRound.Add(step.Id);
        CurrentStep = step;
        state.TutorialStepStarted(step);
        TimeSinceStepStarted = 0;
        _checkForScreenClick = CheckForDialogClick = TutorialTriggeredThisPuzzlePlay = true;

        if (step.AnimateGoalsIntro)
            view.PlayAnimateGoalsIntro();
        else if (step.DisplayLeaderboardIntroAnimation)
            view.ExplainLeaderboardsTutorial.SetActive(true);
    }
}
