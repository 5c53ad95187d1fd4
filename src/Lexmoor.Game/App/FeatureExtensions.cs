namespace LexmoorSolitaire;

/// <summary>Asks the running app about the two kinds of feature switch.</summary>
public static class FeatureExtensions
{
    /// <summary>Whether the config has the feature on at the player's level.</summary>
    public static bool IsEnabled(this LxGameFeature feature) =>
        LxApp.Instance.Configs.GetGameFeaturesConfig().FeatureEnabled(feature);

    /// <summary>Whether a tutorial has switched the feature on in the save.</summary>
    public static bool IsEnabled(this GameFeature feature) =>
        LxApp.Instance.PlayerData.Metagame.FeatureEnabled(feature);
}
