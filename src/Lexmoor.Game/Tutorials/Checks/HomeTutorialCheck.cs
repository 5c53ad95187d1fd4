namespace LexmoorSolitaire;

/// <summary>Stands between two home states and hosts the steps that are due. Its payload is the state that follows.</summary>
public abstract class HomeTutorialCheck : LxStateHomeInputGroup, ILxTutorialState, IVtUpdater
{
    private VtState? _nextState;

    public bool UpdateEnabled { get; set; } = true;

    /// <summary>A step was due, so the check has stayed and taken the screen over.</summary>
    protected bool IsHosting { get; private set; }

    protected static LxTutorialManager Tutorials => App.Tutorials;

    protected virtual LxTutorialScreenState TutorialScreen => LxTutorialScreenState.MainMenu;

    public void Update()
    {
        if (Tutorials.TutorialRunning)
            Tutorials.Update(this, null, View.Layers, TutorialGroup.Home);
        HandOverIfIdle();
    }

    public virtual void TutorialStepStarted(TutorialStepConfig step) { }

    public void OnTutorialsFinished() => StartNextState(_nextState ?? throw TutorialChecks.NoNextState(this));

    protected override void OnReset() => (_nextState, IsHosting) = (null, false);

    protected override void OnStart(VtState? previous)
    {
        _nextState = StateMachine.GetPayload<VtState>();
        App.GlobalLogic.TutorialScreenState = TutorialScreen;
        CheckSteps();
        IsHosting = Tutorials.TutorialRunning;
        if (IsHosting)
            StartHosting(previous);
        else
            OnTutorialsFinished();
    }

    protected override void OnStop(VtState? next)
    {
        if (IsHosting)
            base.OnStop(next);
    }

    protected virtual void StartHosting(VtState? previous) => base.OnStart(previous);

    protected override void TryCheckTutorial()
    {
        CheckSteps();
        HandOverIfIdle();
    }

    protected void CheckSteps() => Tutorials.CheckNextTutorialStep(this, null, View.Layers, TutorialGroup.Home);

    /// <summary>Hooks a button that does nothing while a dialog lies over the check.</summary>
    protected void BindWidget(Button button, Action handler) => Clicks.Bind(button, handler, when: () => IsOnTop);

    protected void TryShowJoinTeamDialog(TutorialStepConfig step)
    {
        if (step.Id == "FTUE_Join_Team")
            AskAsync<LxStateHomeJoinTeamFtueDialog, TeamTab?>(FollowJoinTeam).Forget();
    }

    /// <summary>Goes to the tab of the teams screen that the player chose in the invitation to join a team, if the
    /// check leads there.</summary>
    protected virtual bool FollowJoinTeam(TeamTab? tab) => false;

    // A step may have led to another state or opened a dialog.
    private void HandOverIfIdle()
    {
        if (IsOnTop && !Tutorials.TutorialRunning)
            OnTutorialsFinished();
    }
}
