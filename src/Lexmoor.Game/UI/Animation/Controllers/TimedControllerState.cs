namespace LexmoorSolitaire;

/// <summary>The milestones that a play has reached.</summary>
[Flags]
public enum TimedControllerState
{
    NotStarted = 0,
    Started = 1,
    Continued = 2,
    Finished = 4,
    Canceled = 8,
}
