using LexmoorSolitaire;

namespace Lexmoor.Content;

/// <summary>How levels grow along the main ramp; mastery levels go on from its end.</summary>
/// <param name="TwoStarShare">The share of the ordinary player's wins that should earn at least two stars.</param>
/// <param name="GoalsFrom">The level from which each goal may be set; gold cards bring their own.</param>
/// <param name="ReplayLayouts">The layout of each second-chance board against a bot, by level id.</param>
internal sealed record DifficultyCurve(
    int Seed,
    int MainLevels,
    int LocalLevels,
    int MasteryLevels,
    LxRampUnlocks Unlocks,
    DifficultyCurve.Rhythm Hard,
    DifficultyCurve.Rhythm VeryHard,
    List<DifficultyCurve.Stage> Stages,
    Dictionary<Pace, DifficultyCurve.Aim> Paces,
    double TwoStarShare,
    double ThreeStarShare,
    Dictionary<LxLevelGoalType, int> GoalsFrom,
    Dictionary<string, string> ReplayLayouts
)
{
    public Stage StageAt(int position) => Stages.Last(stage => stage.From <= position);

    public LxLevelDifficulty DifficultyAt(int position) =>
        VeryHard.Includes(position) ? LxLevelDifficulty.VeryHard
        : Hard.Includes(position) ? LxLevelDifficulty.Hard
        : LxLevelDifficulty.Normal;

    public Pace PaceAt(int position) =>
        DifficultyAt(position) switch
        {
            _ when position <= Standards.OpeningLevels => Pace.Opening,
            LxLevelDifficulty.VeryHard => Pace.VeryHard,
            LxLevelDifficulty.Hard => Pace.Hard,
            _ when DifficultyAt(position - 1) != LxLevelDifficulty.Normal => Pace.Easy,
            _ => Pace.Normal,
        };

    internal sealed record Rhythm(int From, int Every)
    {
        public bool Includes(int position) => position >= From && (position - From) % Every == 0;
    }

    /// <summary>The usual number of cards, and the most kinds of special card and the most goals in one level.</summary>
    internal sealed record Stage(int From, int Cards, int SpecialKinds, int Goals);

    /// <summary>A factor on the stage's cards, the win rate to size the draw pile for, and cards to add on top.</summary>
    internal sealed record Aim(double Size, double WinRate, int SpareCards);
}
