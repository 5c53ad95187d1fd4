namespace LexmoorSolitaire;

/// <summary>The game mode of a level against a bot.</summary>
public sealed class LxPvBGameModeModel(LxGameModel game, ILxGameCheatModel cheats, bool scoringEnabled)
    : LxRegularGameModeModel(game, cheats, scoringEnabled)
{
    public void AdjustDifficultyWhenDrawPileRefilled() { }

    public LxGameStats BotStats { get; } = new();

    public int CalculateBotScore() => 0;

    public CompetitorType CurrentCompetitor => CompetitorType.Player;

    public LxTileRackModel BotTileRack => throw new InvalidOperationException("There is no bot.");
}

/// <summary>Tells which levels are played against a bot.</summary>
public static class LxConfigManagerPvBExtension
{
    public static bool IsPvbMode(
        this LxConfigManager configs,
        int levelIndex,
        LxLevelDifficulty difficulty,
        bool isMastery
    ) => false;
}

/// <summary>A step of a level against a bot.</summary>
public sealed class LxStatePuzzlePvBStart : VtState
{
    protected override void OnStart(VtState? previous) { }
}

/// <summary>A step of a level against a bot.</summary>
public sealed class LxStatePuzzlePvBUserInput : VtState
{
    protected override void OnStart(VtState? previous) { }
}

/// <summary>A step of a level against a bot.</summary>
public sealed class LxStatePuzzlePvBTurnEnd : VtState
{
    protected override void OnStart(VtState? previous) { }
}

/// <summary>Introduces a bot level without leaving the board.</summary>
public sealed class LxStatePuzzlePvBPreGameDialog : LxStatePuzzlePreGameDialog;

/// <summary>The pre-game dialog of a bot level, on the home screen.</summary>
public sealed class LxStatePvBPreGameDialog : LxStatePreGameDialog;
