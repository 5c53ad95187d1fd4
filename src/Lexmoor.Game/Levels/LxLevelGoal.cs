namespace LexmoorSolitaire;

/// <summary>One bonus goal of a level.</summary>
public sealed record LxLevelGoal
{
    public LxLevelGoalType Type { get; set; }

    /// <summary>The goal's number: stars, points, words, cards or seconds, by its type.</summary>
    public int Arg { get; set; }
}
