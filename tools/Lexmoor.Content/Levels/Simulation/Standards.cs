using LexmoorSolitaire;

namespace Lexmoor.Content;

/// <summary>What every shipped level is held to, whatever the curve aims for.</summary>
internal static class Standards
{
    public const int OpeningLevels = 20;
    public const int LayoutRest = 15;
    public const int FewestLayouts = 60;
    public const int FewestCards = 8;
    public const int MostCards = 45;

    public static double LeastWinRate(LxLevelDifficulty difficulty, bool isOpening) =>
        difficulty switch
        {
            _ when isOpening => 0.95,
            LxLevelDifficulty.Normal => 0.75,
            LxLevelDifficulty.Hard => 0.5,
            _ => 0.3,
        };
}
