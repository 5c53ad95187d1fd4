namespace Lexmoor.Content;

/// <summary>What came of one try at a level.</summary>
public sealed record PlayResult(
    bool Won,
    int Score,
    int Stars,
    int CardsDrawn,
    int Seconds,
    IReadOnlyList<int> WordLengths,
    bool MetAllGoals
);
