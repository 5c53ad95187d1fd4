namespace LexmoorSolitaire;

/// <summary>Times a level for the play-time task; it counts only while such a task is among the day's open ones.</summary>
public sealed class LxStatePuzzleDailyChallengeTimer : LxStatePuzzleTimerBase
{
    protected override bool UpdateEnabledOnStart() => App.PlayerData.DailyChallengesController.HasLevelTimerTask();
}
