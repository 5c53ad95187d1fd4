using LexmoorSolitaire;

namespace Lexmoor.Pilot;

/// <summary>What the pilot reads from inside the game. A fact is null while the game does not have it.</summary>
internal static class GameFacts
{
    public static VtStateMachine? StateMachine =>
        DemoApp.StateMachine ?? (LxApp.Exists() && LxApp.Instance.HasStateMachine ? LxApp.Instance.StateMachine : null);

    public static bool IsHome =>
        States.IsCurrent(DemoApp.StateMachine is null ? "LxStateHomeUserInput" : nameof(MenuState));

    private static int? _level;

    /// <summary>
    /// The furthest level of the main path that is open, counted from 1; mastery levels count on from the last level.
    /// While newly promoted configs load, the level from before stands: a read beside that load is the game's error.
    /// </summary>
    public static int? Level
    {
        get
        {
            if (Player is not { } player)
                return null;
            var locations = LxApp.Instance.Configs.GetLocationListAsync();
            if (!locations.IsCompletedSuccessfully)
                return _level;
            return _level =
                player.MainPath.HighestCompletedLevelIndex >= locations.Result.EocLevelIndex
                    ? player.MainPath.HighestCompletedLevelIndex + 2 + player.MasteryLevels.TotalLevelsComplete
                    : player.MainPath.UnlockedLevelIndex + 1;
        }
    }

    /// <summary>Whether the game's own splash is on the stage.</summary>
    public static bool IsSplashUp => Scene.Find(new LxScenesConfig().Splash.FileLocator) is { IsLoaded: true };

    public static int? Coins => Player?.Inventory.Coins.Current;

    public static int? Hearts => Player?.Inventory.Hearts.Current;

    private static LxPlayerDataController? Player =>
        LxApp.Exists() && LxApp.Instance.PlayerData is { Initialized: true } player ? player : null;
}
