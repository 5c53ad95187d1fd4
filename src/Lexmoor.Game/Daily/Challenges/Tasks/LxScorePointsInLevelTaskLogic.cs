/*
 * Adds 1 per win whose level score reaches the threshold read from the metadata.
 */
namespace LexmoorSolitaire;

/// <summary>Wins that score at least P points.</summary>
public sealed class LxScorePointsInLevelTaskLogic(string? metadata) : LxWinTaskLogic
{
    /// <summary>
    /// Falls back to 100 when the metadata is missing or not an integer.
    /// </summary>
    private readonly int _points = ParseOr(
        metadata,
        100,
        $"Trying to parse value for {nameof(LxScorePointsInLevelTaskLogic)} but the value ({metadata}) is not parsing into int"
    );

    public override string MetadataDescriptor => _points.ToString();

    protected override int ProgressOf(LxDailyChallengePuzzleVictoryData win) =>
        OneIf(win.VictoryStats.LevelScore >= _points);
}
