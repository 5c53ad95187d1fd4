/*
 * Adapts the player's data to the questions and changes the simulation needs, passing each call to
 * the given controller, except that IsMastery and ScoringEnabled go through LxApp.Instance, which
 * must be set up before they are read.
 */
namespace LexmoorPrototype;

/// <summary>The simulation's view of the player's save and the game's features config.</summary>
public sealed class PrototypeSave(LxPlayerDataController persist) : IGameSimSave
{
    public bool IsMastery => LxApp.Instance.GlobalLogic.IsMastery;

    public bool ScoringEnabled => LxApp.Instance.Configs.GetGameFeaturesConfig().FeatureEnabled(LxGameFeature.Scoring);

    /// <summary>
    /// Asks the player's metagame state, unlike ScoringEnabled, which asks the app's features
    /// config.
    /// </summary>
    public bool FeatureEnabled(GameFeature feature) => persist.Metagame.FeatureEnabled(feature);

    public bool IsLevelComplete(int levelNumber) => persist.MainPath.IsLevelComplete(levelNumber);

    public bool IsBonusGoalComplete(int levelNumber) => persist.MainPath.IsBonusGoalComplete(levelNumber);

    public void SpendLife(string context) => persist.Inventory.Hearts.Spend(1, 0, context);

    public void AddWildCardTokens(int count) => persist.Inventory.FreeWildCardTokens.Add(count, 0, "unknown");
}
