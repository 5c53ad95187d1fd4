namespace LexmoorSolitaire;

/// <summary>The game mode of a level against a bot.</summary>
public sealed class LxPvBGameModeModel(LxGameModel game, ILxGameCheatModel cheats, bool scoringEnabled)
    : LxRegularGameModeModel(game, cheats, scoringEnabled);
