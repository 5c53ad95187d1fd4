using LexmoorSolitaire;

namespace Lexmoor.Content;

/// <summary>What a simulated player knows and notices.</summary>
/// <param name="Vocabulary">The words that come to mind without a hint.</param>
/// <param name="NoticeByLength">The chance of seeing a word that is on the table, by its number of cards.</param>
/// <param name="ChasesGoals">Prefers words that serve the bonus goals, at some risk to the win.</param>
public sealed record PlayerSkill(
    Func<LxWordListComponents, VtWordList> Vocabulary,
    IReadOnlyList<double> NoticeByLength,
    bool ChasesGoals
)
{
    /// <summary>The player whom the levels are calibrated for.</summary>
    public static PlayerSkill Ordinary { get; } =
        new(words => words.AiRestrictedWords, [0, 0, 0.9, 0.8, 0.55, 0.3, 0.15, 0.04, 0.01, 0.005], ChasesGoals: false);

    /// <summary>A practised player who wants every star and every goal.</summary>
    public static PlayerSkill Keen { get; } =
        new(words => words.CommonWords, [0, 0, 0.9, 0.9, 0.8, 0.7, 0.6, 0.5, 0.5, 0.5], ChasesGoals: true);
}
