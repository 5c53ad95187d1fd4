/*
 * Counts a level as a bot level when the feature is enabled and the configured filter matches, or
 * when no filter is set.
 */
namespace LexmoorSolitaire;

/// <summary>Tells which levels are played against a bot.</summary>
public static class LxConfigManagerPvBExtension
{
    public static bool IsPvbMode(
        this LxConfigManager configs,
        int levelIndex,
        LxLevelDifficulty difficulty,
        bool isMastery
    ) =>
        configs.GetGameFeaturesConfig().FeatureEnabled(LxGameFeature.PvBMode)
        && (configs.GetBotConfig().PvBModeFilter?.Matches(levelIndex, difficulty, isMastery) ?? true);
}
