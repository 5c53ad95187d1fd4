namespace LexmoorSolitaire;

/// <summary>Times a level for the play-time task; it counts only while such a task is among the day's open ones.</summary>
public sealed class LxStatePuzzleDailyChallengeTimer : LxStatePuzzleTimerBase
{
    protected override bool UpdateEnabledOnStart() =>
        LxApp.Instance.PlayerData.DailyChallengesController.HasLevelTimerTask();
}
