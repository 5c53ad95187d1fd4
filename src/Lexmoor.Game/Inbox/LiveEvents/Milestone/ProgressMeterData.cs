namespace LexmoorSolitaire;

/// <summary>Where the bars of the milestone track stand for a score shown before and the score now.</summary>
/// <remarks>
/// Each milestone owns a stretch of the main bar of 1 / (n - 0.5), the first one half of that, so that the first
/// milestone sits a half step up the track. The top bar fills with the last milestone.
/// </remarks>
public readonly record struct ProgressMeterData(
    int PreviousScore,
    int CurrentScore,
    float PreviousProgress,
    float CurrentProgress,
    float PreviousTopProgress,
    float CurrentTopProgress
)
{
    public static ProgressMeterData Of(IReadOnlyList<int> goals, int previousScore, int currentScore)
    {
        var n = goals.Count;
        if (n == 0)
            return new(previousScore, currentScore, 0, 0, 0, 0);
        var segment = 1 / (n - 0.5f);
        float previous = 0,
            current = 0,
            previousTop = 0,
            currentTop = 0;
        var sum = 0;
        for (var i = 0; i < n; i++)
        {
            var goal = goals[i];
            sum += goal;
            var width = i == 0 ? segment / 2 : segment;
            var currentFill = Fill(sum, goal, currentScore);
            var previousFill = Fill(sum, goal, previousScore);
            if (previous >= current)
                previous += width * previousFill;
            current += width * currentFill;
            if (i == n - 1)
                (previousTop, currentTop) = (previousFill, currentFill);
            if (sum > currentScore)
                break;
        }
        return new(previousScore, currentScore, Math.Min(previous, 1), Math.Min(current, 1), previousTop, currentTop);
    }

    private static float Fill(int sum, int goal, int score) =>
        goal <= 0 ? (score >= sum ? 1 : 0) : Math.Clamp(1 - (sum - score) / (float)goal, 0, 1);
}
