using Corvane.Trellis;

namespace LexmoorPrototype;

/// <summary>
/// The reward sequence's view model. Once the sequence has played out it leads on by itself, after any tutorial step
/// that holds it; for a won level it redeems the stars and coins booked as pending, and the books and words found are
/// announced where it led.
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

    /// <summary>Whether the request named the places to show; without it the sequence neither shows nor plays.</summary>
    public bool HasContext { get; private set; }

    public bool SequenceFinished => _sequenceFinished;

    /// <summary>The sequence has played out and no tutorial step asks to hold it.</summary>
    public bool WaitingOnAnimationFinished => _sequenceFinished && !TutorialManager.PostponeFinishingChestRewardAnim;

    protected override void OnBind()
    {
        _redeemed = false;
        HasContext = BoundTransitionContext is not null;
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

    /// <summary>Leads on once per finished run of the sequence.</summary>
    public void CheckIfAnimationFinished()
    {
        if (!WaitingOnAnimationFinished)
            return;
        _sequenceFinished = false;
        // What the win booked as pending shows in the counters from here on.
        if (Win is { } win)
            Redeem(win);
        Transition(TransitionCode.Continue);
        if (Win is { } won)
            AnnounceNews(won).Forget();
    }

    // The books and words that the win brought are announced over the place that the sequence led to, books first,
    // once that place is up: a request made while its screens are still being built would be dropped.
    private async Task AnnounceNews(LevelWinSummary win)
    {
        await VtWait.Until(() => !UIManager.IsTransitioning);
        if (win.BooksUnlocked.Count > 0 && UIManager.HasTransition(TransitionCode.NewBookUnlocks))
            Transition(
                TransitionCode.NewBookUnlocks,
                new NewBookUnlocksScreenTransitionContext(win.BooksUnlocked, win.WordsFound)
            );
        else if (win.WordsFound.Count > 0 && UIManager.HasTransition(TransitionCode.NewWordsFound))
            Transition(TransitionCode.NewWordsFound, new NewWordsFoundScreenTransitionContext(win.WordsFound));
    }

    private void Redeem(LevelWinSummary win)
    {
        if (_redeemed)
            return;
        _redeemed = true;
        var inventory = Persist.Inventory;
        inventory.Coins.RedeemPending(Math.Min(win.Coins, inventory.Coins.VisuallyPending));
        inventory.Stars.RedeemPending(Math.Min(win.NewStars, inventory.Stars.VisuallyPending));
    }
}
