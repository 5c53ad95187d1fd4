namespace LexmoorSolitaire;

/// <summary>Which of a ramp's two documents a screen takes its steps from.</summary>
public enum TutorialGroup
{
    Puzzle,
    Home,
}
