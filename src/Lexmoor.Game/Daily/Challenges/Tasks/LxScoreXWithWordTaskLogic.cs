/*
 * Adds 1 per word whose total points reach the threshold read from the metadata.
 */
namespace LexmoorSolitaire;

/// <summary>Words that score at least S points.</summary>
public sealed class LxScoreXWithWordTaskLogic(string? metadata) : LxWordTaskLogic
{
    private readonly int _score = ParseOr(
        metadata,
        5,
        "Attempting to pull required word score requirement from metadata but failed to parse: " + metadata
    );

    public override string MetadataDescriptor => _score.ToString();

    /// <summary>
    /// A parsed threshold below 1 earns nothing; with 5, a word of exactly 5 points counts.
    /// </summary>
    protected override int ProgressOf(LxWordStats word) => _score >= 1 && word.Score.TotalPoints >= _score ? 1 : 0;
}
