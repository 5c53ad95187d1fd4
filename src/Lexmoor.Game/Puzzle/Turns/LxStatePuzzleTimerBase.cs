namespace LexmoorSolitaire;

/// <summary>A parallel state that counts the seconds which the player spends in play.</summary>
public abstract class LxStatePuzzleTimerBase : LxStatePuzzleGroup, IVtUpdater
{
    private float _elapsedSecs;

    public bool UpdateEnabled { get; set; }

    public int CurrentSeconds => (int)MathF.Floor(_elapsedSecs);

    private bool IsPlayHeld =>
        HoldsTheClock(StateMachine.GetActiveState().State)
        || App.Tutorials.TutorialPopupShowing
        || App.Tutorials.CurrentlyControllingInput;

    /// <summary>
    /// Whether the clock stands while <paramref name="active"/> is the active state: a state of the level holds it
    /// unless it is one of play, whereas a dialog of another kind over the board (the shop, the coins or the age check)
    /// leaves it running.
    /// </summary>
    public static bool HoldsTheClock(VtState? active) => active is ILxPuzzleStateTickTimer { TickGameTimer: false };

    public void Update() => UpdateTimer(force: false);

    /// <param name="force">Advances even while a dialog or a tutorial holds the play.</param>
    public void UpdateTimer(bool force)
    {
        // Between two attempts there is no level to time.
        if (!ResourcesExist() || (!force && IsPlayHeld))
            return;
        if (CheckForUpdateExit())
        {
            UpdateEnabled = false;
            return;
        }
        _elapsedSecs += Time.Delta;
        OnTimerUpdate(force);
    }

    public void ManualStop() => UpdateEnabled = false;

    protected override void OnReset() => _elapsedSecs = 0;

    protected override void OnStart(VtState? previous)
    {
        UpdateEnabled = UpdateEnabledOnStart();
        Logger.Create(nameof(OnStart)).Log($"Timer enabled = {UpdateEnabled}");
    }

    /// <summary>Whether this timer runs in the level at all.</summary>
    protected abstract bool UpdateEnabledOnStart();

    protected virtual bool CheckForUpdateExit() => false;

    protected virtual void OnTimerUpdate(bool force) { }
}
