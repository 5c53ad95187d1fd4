namespace LexmoorSolitaire;

/// <summary>Requests from the debug tools, which the puzzle's states pick up and consume.</summary>
public interface ILxPuzzleCheats : ILxGameCheatModel
{
    bool AcceptAnyWord { get; set; }
    bool QuickLevelCompleteRequested { get; }
    bool ShouldQuickLevelCompleteCleanTableau { get; }
    bool RestartRequested { get; }
    bool ForcedSubmitRequested { get; }

    void RequestForceSubmit();
    void ForceLevelWin(int stars);
    void ForceLevelLoose(bool cleanTableau);
    void RequestRestart();
    void ConsumeRestartRequest();
    void ConsumeForceSubmitRequest();
    void ConsumeLevelCompleteRequest();
    void ConsumeWinOrLoseForced();
}
