/*
 * Holds debug requests until a consumer takes them. Finishing a level takes two steps: a force
 * call stores one pending request, and ConsumeLevelCompleteRequest turns it into the win, loss and
 * star values. Those values stay until ConsumeWinOrLoseForced clears them. A pending finish and a
 * restart exclude each other, the later call replacing the earlier, while a forced submit is a
 * separate flag.
 */
namespace LexmoorSolitaire;

/// <summary>The puzzle cheats of a build that has them.</summary>
public sealed class LxGameCheatsModel : ILxPuzzleCheats
{
    private LevelCompleteRequest? _levelCompleteRequest;

    public bool AcceptAnyWord { get; set; }
    public bool IsAnyWordValid => AcceptAnyWord;
    public int? StarsOverride { get; private set; }
    public bool IsWinForced { get; private set; }
    public bool IsLoseForced { get; private set; }
    public bool RestartRequested { get; private set; }
    public bool ForcedSubmitRequested { get; private set; }
    public bool QuickLevelCompleteRequested => _levelCompleteRequest is not null;
    public bool ShouldQuickLevelCompleteCleanTableau => _levelCompleteRequest is { CleanTableau: true };

    public void RequestForceSubmit() => ForcedSubmitRequested = true;

    public void ConsumeForceSubmitRequest() => ForcedSubmitRequested = false;

    public void ForceLevelComplete(bool win, int stars) => Request(new(win, stars, CleanTableau: false));

    public void ForceLevelWin(int stars) => ForceLevelComplete(win: true, stars);

    public void ForceLevelLoose(bool cleanTableau) => Request(new(Win: false, Stars: null, cleanTableau));

    public void RequestRestart() => (_levelCompleteRequest, RestartRequested) = (null, true);

    public void ConsumeRestartRequest() => RestartRequested = false;

    public void ConsumeLevelCompleteRequest()
    {
        // The outcome is copied before the request is dropped. After ForceLevelWin(3) this gives
        // win true, loss false and stars 3; with nothing pending, an earlier forced outcome is
        // left alone.
        if (_levelCompleteRequest is { } request)
            (IsWinForced, IsLoseForced, StarsOverride) = (request.Win, !request.Win, request.Stars);
        _levelCompleteRequest = null;
    }

    public void ConsumeWinOrLoseForced() => (IsWinForced, IsLoseForced, StarsOverride) = (false, false, null);

    private void Request(LevelCompleteRequest request) => (_levelCompleteRequest, RestartRequested) = (request, false);

    private sealed record LevelCompleteRequest(bool Win, int? Stars, bool CleanTableau);
}
