namespace LexmoorSolitaire;

/// <summary>A state that runs the tutorial steps that are due between two puzzle states.</summary>
public interface ILxStateTutorialPuzzleCheck
{
    VtState MyState { get; }

    void OnWillStart(VtState nextState);
}
