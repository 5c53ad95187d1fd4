namespace Lexmoor.Content;

/// <summary>What came of one try against the bot.</summary>
/// <param name="Won">The player was ahead when the board was cleared.</param>
/// <param name="Stuck">The player ran out of words and draw cards, and gave up.</param>
/// <param name="Lead">The player's score less the bot's.</param>
/// <param name="Stars">What the lead is worth.</param>
/// <param name="BotWords">What the bot played.</param>
/// <param name="ThinkingTimes">How long each of its searches took.</param>
public sealed record DuelResult(
    bool Won,
    bool Stuck,
    int Lead,
    int Stars,
    IReadOnlyList<string> BotWords,
    IReadOnlyList<TimeSpan> ThinkingTimes
);
