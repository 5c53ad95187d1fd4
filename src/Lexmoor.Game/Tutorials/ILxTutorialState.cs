namespace LexmoorSolitaire;

/// <summary>A state that hosts tutorial steps.</summary>
public interface ILxTutorialState
{
    /// <summary>Applies the step's switches to the screen.</summary>
    void TutorialStepStarted(TutorialStepConfig step) { }

    /// <summary>Undoes what was applied for the step that has ended.</summary>
    void ResetTutorialState() { }

    /// <summary>For states to call among themselves; the manager never does.</summary>
    void OnTutorialsFinished() { }

    /// <summary>Asks to go on to this state instead of the planned one.</summary>
    void SetNextGoToState(VtState state) { }
}
