namespace LexmoorPrototype;

/// <summary>What the simulation needs of the player's save and the rest of the prototype.</summary>
public interface IGameSimSave
{
    /// <summary>Mastery levels never count as won before.</summary>
    bool IsMastery { get; }

    /// <summary>Words earn points; from the game's features config.</summary>
    bool ScoringEnabled { get; }

    bool FeatureEnabled(GameFeature feature);
    bool IsLevelComplete(int levelNumber);
    bool IsBonusGoalComplete(int levelNumber);
    void SpendLife(string context);
    void AddWildCardTokens(int count);
}
