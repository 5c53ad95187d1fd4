namespace LexmoorSolitaire;

/// <summary>A state that runs the tutorial steps that are due between two puzzle states.</summary>
public interface ILxStateTutorialPuzzleCheck
{
    VtState MyState { get; }

    void OnWillStart(VtState nextState);
}

/// <summary>What all check states share.</summary>
public static class TutorialChecks
{
    public static InvalidOperationException NoNextState(VtState check, string verb = "start") =>
        new($"Cannot {verb} {check.GetType().Name} without nextState being set.");
}
