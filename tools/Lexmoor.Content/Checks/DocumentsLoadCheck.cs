using LexmoorSolitaire;

namespace Lexmoor.Content;

/// <summary>Loads every document, including those that the game would first read in the middle of play.</summary>
internal static class DocumentsLoadCheck
{
    public static IEnumerable<string> Find(LxConfigManager configs)
    {
        foreach (var document in LxConfigCatalogue.Layered)
            document.GetFrom(configs);
        _ = (configs.ForcedUpdate, configs.LeagueGhostsConfig, configs.GetBonusGoalsConfig());
        _ = (configs.GetProfanityLocalConfig(), configs.GetGeneratedPlayerNamesConfig());

        // A feature that is not listed is off, which is too easily an oversight.
        return Problems.Missing(
            "game_features",
            Enum.GetValues<LxGameFeature>(),
            configs.GetGameFeaturesConfig().FeatureUnlocksByLevel.Keys
        );
    }
}
