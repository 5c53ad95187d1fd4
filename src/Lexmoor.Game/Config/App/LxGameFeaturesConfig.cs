namespace LexmoorSolitaire;

/// <summary>The switchboard: the level from which each optional feature is on.</summary>
[Synchronized]
public sealed class LxGameFeaturesConfig : VtConfig, ILxConfigDocument
{
    public static VtConfigFileRef FileRef => LxRemoteConfigService.Document<LxGameFeaturesConfig>("game_features");

    /// <summary>0 is on for everyone; a negative level, or no entry, is off for everyone.</summary>
    [Synchronized]
    public Dictionary<LxGameFeature, int> FeatureUnlocksByLevel = [];

    public bool FeatureEnabled(LxGameFeature feature) =>
        FeatureEnabled(feature, LxConfigContext.Current.HighestCompletedLevelIndex);

    public bool FeatureEnabled(LxGameFeature feature, int highestCompletedLevelIndex) =>
        FeatureUnlockLevel(feature) switch
        {
            < 0 => false,
            0 => true,
            // The level being played has the index after the highest completed one, and its number is one more again.
            var unlockLevel => highestCompletedLevelIndex + 2 >= unlockLevel,
        };

    public int FeatureUnlockLevel(LxGameFeature feature) => FeatureUnlocksByLevel.GetValueOrDefault(feature, -1);
}
