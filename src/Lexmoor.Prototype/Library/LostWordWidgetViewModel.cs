using Corvane.Trellis;

namespace LexmoorPrototype;

/// <summary>One word of a book, and its inscription.</summary>
public sealed class LostWordWidgetViewModel(
    LxLostWordRuntime wordRuntime,
    LostWordsManager lostWordsManager,
    TutorialManager tutorialManager
)
{
    public event Action<LostWordWidgetViewModel>? OnWordCollected;

    public string Word => wordRuntime.Word;
    public LxLostWordState State => wordRuntime.State;
    public int CoinsEarnedOnWordCompleted => LostWordsManager.CoinsEarnedOnWordCompleted;
    public bool IsBookmarked => false;

    /// <summary>Inscribes a word that waits for it, paying its coins as pending; any other word stays as it is.</summary>
    public void OnCollect()
    {
        if (State != LxLostWordState.AwaitingCollection)
            return;
        lostWordsManager.CollectLostWord(wordRuntime.Id, rewardCoinsAsPending: true);
        OnWordCollected?.Invoke(this);
        tutorialManager.CheckNextTutorialStep();
    }
}
