using Corvane.Trellis;

namespace LexmoorPrototype;

/// <summary>
/// The reward sequence's view model. Once the sequence has played out it leads on by itself, after any tutorial step
/// that holds it; for a won level it first redeems the stars and coins booked as pending, then leads to the news of
/// books and words, or home.
/// </summary>
public sealed class GameVictoryRewardChestSequenceViewModel
    : LXVViewModel<GameVictoryRewardChestSequenceTransitionContext, IScreenStateContext>
{
    private bool _redeemed;
    private bool _sequenceFinished;

    public LocationId NewLocationId { get; private set; }
    public LocationId OldBackgroundId { get; private set; }
    public LevelWinSummary? Win { get; private set; }

    public LocationDisplayConfig Places => Engine.Config.LocationDisplay;
    public SceneBackgroundBlueprintConfig Backgrounds => SceneBackgroundBlueprintConfig.Shipped;

    public string SummaryText
    {
        get
        {
            if (Win is not { } win)
                return "";
            var lines = win.CoinLines.Where(line => line.Amount > 0).Select(line => line.Text).ToList();
            if (win.WordsFound.Count > 0)
                lines.Add($"Lost words found: {string.Join(", ", win.WordsFound.Select(word => word.Word))}");
            if (win.BooksUnlocked.Count > 0)
                lines.Add($"New in the library: {string.Join(", ", win.BooksUnlocked.Select(book => book.Title))}");
            return string.Join("\n", lines);
        }
    }

    public bool SequenceFinished => _sequenceFinished;

    /// <summary>The sequence has played out and no tutorial step asks to hold it.</summary>
    public bool WaitingOnAnimationFinished => _sequenceFinished && !TutorialManager.PostponeFinishingChestRewardAnim;

    protected override void OnBind()
    {
        _redeemed = false;
        if (BoundTransitionContext is not { } context)
        {
            Log.Error(
                "Cannot show GameVictoryRewardChestSequence without passing in a TransitionContext declaring which backgrounds to display."
            );
            return;
        }
        NewLocationId = context.NewLocationId;
        OldBackgroundId = context.OldLocationId;
        Win = context.Win;
    }

    public void OnScreenShown() => _sequenceFinished = false;

    public void OnAnimationSequenceFinished()
    {
        _sequenceFinished = true;
        TutorialManager.CheckNextTutorialStep();
    }

    /// <summary>Lets a tutorial step that is done with end, so that it holds the sequence no longer.</summary>
    public void CheckTutorial() => TutorialManager.CheckNextTutorialStep();

    /// <summary>Leads on once per finished run of the sequence.</summary>
    public void CheckIfAnimationFinished()
    {
        if (!WaitingOnAnimationFinished)
            return;
        _sequenceFinished = false;
        OnContinue();
    }

    private void OnContinue()
    {
        if (Win is not { } win)
        {
            Transition(TransitionCode.Continue);
            return;
        }
        Redeem(win);
        if (win.BooksUnlocked.Count > 0)
            Transition(
                TransitionCode.NewBookUnlocks,
                new NewBookUnlocksScreenTransitionContext(win.BooksUnlocked, win.WordsFound)
            );
        else if (win.WordsFound.Count > 0)
            Transition(TransitionCode.NewWordsFound, new NewWordsFoundScreenTransitionContext(win.WordsFound));
        else
            Transition(TransitionCode.Continue);
    }

    private void Redeem(LevelWinSummary win)
    {
        if (_redeemed)
            return;
        _redeemed = true;
        var inventory = Persist.Inventory;
        inventory.Coins.RedeemPending(Math.Min(win.Coins, inventory.Coins.VisuallyPending));
        inventory.Stars.RedeemPending(Math.Min(win.NewStars, inventory.Stars.VisuallyPending));
        GameBoard.PlaySound(LxSoundId.CollectCoins);
    }
}
