namespace LexmoorSolitaire;

/// <summary>A task that counts won levels.</summary>
public interface ILxPuzzleVictoryLogic
{
    /// <summary>Whether a replayed level counts.</summary>
    bool AllowProgressionOnPreviousLevel { get; }

    void PuzzleVictory(LxDailyChallengePuzzleVictoryData data);
}
