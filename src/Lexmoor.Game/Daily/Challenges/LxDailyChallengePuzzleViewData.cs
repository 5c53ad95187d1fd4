namespace LexmoorSolitaire;

/// <summary>How far one piece of the poster has come.</summary>
public sealed class LxDailyChallengePuzzleViewData(int progress, int unlockAmount)
{
    public int Progress { get; } = progress;
    public int UnlockAmount { get; } = unlockAmount;
}
