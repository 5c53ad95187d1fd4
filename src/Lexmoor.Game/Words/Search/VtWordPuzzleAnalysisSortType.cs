namespace LexmoorSolitaire;

/// <summary>The order in which a search hands out its words.</summary>
public enum VtWordPuzzleAnalysisSortType
{
    Alphabetical = 0,
    Random = 1,
    BestScore = 2,
}
