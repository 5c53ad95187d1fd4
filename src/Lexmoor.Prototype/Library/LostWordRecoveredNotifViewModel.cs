namespace LexmoorPrototype;

/// <summary>
/// Follows the level being played and raises <see cref="OnLostWordFound"/> for each word made that is a lost word, or
/// the plural of one; the tutorial is told while a banner shows.
/// </summary>
public sealed class LostWordRecoveredNotifViewModel(
    ILostWordsManager lostWordsManager,
    TutorialManager? tutorialManager,
    LxMetagameController playerProgressController
) : ILostWordRecoveredNotifScreenViewModel
{
    private GameSim? _gameSim;
    private Action? _unsubscribe;

    public event Action<string, bool>? OnLostWordFound;

    public LocationId CurrentGameLocationId => playerProgressController.CurrentGameLocationId;

    public void SetGameSim(GameSim? gameSim)
    {
        if (gameSim == _gameSim)
            return;
        _unsubscribe?.Invoke();
        _unsubscribe = null;
        _gameSim = gameSim;
        if (gameSim is not null)
            _unsubscribe = gameSim.OnWordMadeEvent.Register(made => OnWordFound(made.Word, made.IsNew));
    }

    public void OnWordFound(WordSubmission submission, bool firstFind)
    {
        if (lostWordsManager.IsLostWord(submission.Word, checkForSingular: true))
            OnLostWordFound?.Invoke(submission.Word, firstFind);
    }

    public void OnNotifVisibilityChanged(bool showing)
    {
        if (tutorialManager is null)
            return;
        tutorialManager.LostWordRecoveredNotifShowing = showing;
        tutorialManager.CheckNextTutorialStep();
    }
}
