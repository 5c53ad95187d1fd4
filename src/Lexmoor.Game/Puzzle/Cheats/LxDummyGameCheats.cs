/*
 * Answers the cheat queries with fixed "off" values and gives the request and consume methods
 * empty bodies, so code that polls and consumes cheats runs unchanged here.
 */
namespace LexmoorSolitaire;

/// <summary>The puzzle cheats of a release build, which ignore every request.</summary>
public sealed class LxDummyGameCheats : ILxPuzzleCheats
{
    /// <summary>
    /// Unlike the request methods, this setter keeps its value, and IsAnyWordValid returns whatever
    /// was last set; it starts as false.
    /// </summary>
    public bool AcceptAnyWord { get; set; }
    public bool IsAnyWordValid => AcceptAnyWord;
    public int? StarsOverride => null;
    public bool IsWinForced => false;
    public bool IsLoseForced => false;
    public bool QuickLevelCompleteRequested => false;
    public bool ShouldQuickLevelCompleteCleanTableau => false;
    public bool RestartRequested => false;
    public bool ForcedSubmitRequested => false;

    public void RequestForceSubmit() { }

    public void ForceLevelWin(int stars) { }

    public void ForceLevelLoose(bool cleanTableau) { }

    public void RequestRestart() { }

    public void ConsumeRestartRequest() { }

    public void ConsumeForceSubmitRequest() { }

    public void ConsumeLevelCompleteRequest() { }

    public void ConsumeWinOrLoseForced() { }
}
