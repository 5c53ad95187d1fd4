namespace LexmoorSolitaire;

/// <summary>That level is being played.</summary>
public sealed class LxTutorialConditionIsPlayingLevel(string levelId)
    : LxTutorialPuzzleCondition(game => game.Level.Id == levelId);
