using Corvane.Trellis;

namespace LexmoorPrototype;

/// <summary>The loss screen's view model. Trying again restarts the same level, the first included.</summary>
public sealed class GameLossScreenViewModel : LXVViewModel<ILossScreenTransitionContext, IScreenStateContext>
{
    public const int NumBestWords = 5;

    public int CompletedLevelNumber { get; private set; }
    public bool ScoresEnabled { get; private set; }
    public bool ShowMainMenuButton => true;
    public IReadOnlyList<WordSubmission> BestWords { get; private set; } = [];
    public string BestWordsText { get; private set; } = "";
    public string BestScoresText { get; private set; } = "";
    public int NumCardsCollected { get; private set; }
    public int NumCardsNeeded { get; private set; }

    protected override void OnBind()
    {
        var context = BoundTransitionContext;
        CompletedLevelNumber = context?.CompletedLevelNumber ?? 0;
        ScoresEnabled = context?.ScoresEnabled ?? false;
        NumCardsCollected = context?.NumCardsCollected ?? 0;
        NumCardsNeeded = context?.NumCardsNeeded ?? 0;
        // The best words first, from a copy: the level's own list of words keeps its order.
        BestWords = [.. (context?.BestWords ?? []).OrderByDescending(word => word.Points)];
        var best = BestWords.Take(NumBestWords).ToList();
        BestWordsText = string.Concat(best.Select(word => word.Word.ToUpperInvariant() + "\n"));
        BestScoresText = string.Concat(best.Select(word => Utilities.FormatNumber(word.Points) + "\n"));
    }

    /// <returns>Whether the level restarted at once; without a heart the hearts popup leads on instead.</returns>
    public bool OnContinue()
    {
        var level = CompletedLevelNumber;
        var sim = LevelManager.GameSim;
        // The lost level's restart hook runs only with the retry, so a hearts popup closed without buying leaves it be.
        void Retry()
        {
            TutorialManager.StopCurrentTutorial();
            sim?.OnLevelRestarted();
            Transition(TransitionCode.Game, new GameScreenTransitionContext(level));
            TutorialManager.CheckNextTutorialStep();
        }
        if (Persist.Inventory.Hearts.Current <= 0)
        {
            UIUtilities.TryShowFreeHeartsPopup(UIManager, Persist, Retry);
            return false;
        }
        Retry();
        return true;
    }

    public void OnQuit()
    {
        TutorialManager.StopCurrentTutorial();
        Transition(TransitionCode.MainMenu);
        LxAudioLocator.Music.PlayMusicTrack(LxMusicId.MusicMenu);
    }
}
