namespace LexmoorSolitaire;

/// <summary>A poster that the player has completed.</summary>
public sealed class LxPosterUnlockData
{
    /// <summary>The first day of the poster's month.</summary>
    public DateTime PuzzleTimestampKey { get; set; }
    public DateTime PosterUnlockDate { get; set; }
    public bool PosterViewed { get; set; }
}
