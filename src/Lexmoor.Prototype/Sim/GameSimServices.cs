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

/// <summary>The tutorial's hook into play: it looks at the game after every move.</summary>
public interface ITutorialStepChecker
{
    void CheckNextTutorialStep();
}

/// <summary>A lost word as the simulation records it when one is spelled.</summary>
public sealed record LostWordRecord(string Id, string Word, string BookId);

/// <summary>Recognises lost words among the words made.</summary>
public interface ILostWordFinder
{
    /// <param name="checkSingular">Also try the word's singular.</param>
    LostWordRecord? GetLostWord(string word, bool checkSingular);
}
