namespace LexmoorPrototype;

/// <summary>The prototype's cheat state and the cheats its developer screen offers.</summary>
public sealed class CheatManager
{
    private Engine? _engine;

    public static string NextClickedCardCheat { get; set; } = "";
    public static bool ShowDebugDrawCard { get; set; }
    public static bool UnlimitedDailyPrizeSpins { get; set; }

    public GameBoard? GameBoard { get; private set; }
    public GameSim? GameSim => _engine?.LevelManager.GameSim;
    public TutorialManager? TutorialManager => _engine?.TutorialManager;
    public LevelManager? LevelManager => _engine?.LevelManager;
    public Config? Config => _engine?.Config;

    /// <summary>Takes the engine and forgets the cheats of an earlier run.</summary>
    public void Init(Engine engine)
    {
        _engine = engine;
        NextClickedCardCheat = "";
        ShowDebugDrawCard = false;
        UnlimitedDailyPrizeSpins = false;
    }

    public void RegisterGameboard(GameBoard gameBoard) => GameBoard = gameBoard;

    /// <summary>Whether the tutorial save's cheat flag has switched the tutorials off.</summary>
    public bool TutorialsDisabled => _engine?.Persist.Tutorial.CheatTutorialIsDisabled ?? false;

    /// <summary>The simulation's debug print of its next word, which prints nothing here.</summary>
    public void CheatDebugPrintNextValid() => GameSim?.DebugPrintNextValid();

    /// <summary>Forgets the lost words found so far, which this prototype keeps nowhere, and quits.</summary>
    public void CheatResetLostWords() => Application.Quit();

    // These cheats have no effect in the prototype; the developer screen's buttons still call them.
    public void CheatGrantHearts(int amount) { }

    public void CheatClearHearts() { }

    public void CheatAdvanceLevel() { }

    public void CheatPreviousLevel() { }

    public void CheatFinishLevel() { }

    public void CheatLoseLevel() { }

    public void ResetRewardChests() { }

    public void ResetFreeCoinsGift() { }

    public void ResetFreeHeartsGift() { }

    public void CheatAddStars(int stars) { }

    public void CheatToggleTutorial() { }

    public void CheatCurrentLevelStars(int stars) { }

    public void CheatUnlockAllLevels() { }

    public void CheatEnableAllGameFeatures() { }

    public void CheatGrantCurrency(CurrencyId id, int amount) { }

    public void ClearCurrency(CurrencyId id) { }

    public void CheatToggleShowDebugDrawCard() { }

    public void DeleteFileSave() { }

    public void CheatSpinsToClipboard() { }

    public void CheatResetDailyPrize() { }

    public void CheatSetCheatUnlimitedDailyPrizes() { }

    public void ResetLibraryEntryway() { }

    public void SetToRewardChest1State() { }

    public void SetNextClickedCardCheat(string text) { }

    public static void CheatClearSaveData() { }
}
