namespace LexmoorSolitaire.Cheat;

/// <summary>Which log files a problem report takes along.</summary>
public enum LogInclusion
{
    None = 0,
    Current = 1,
    Previous = 2,
    CurrentAndPrevious = 3,
}
