using Corvane.Trellis;

namespace LexmoorPrototype;

/// <summary>
/// The reward sequence's view model. Ending it redeems the stars and coins that the win booked as pending, then leads
/// to the news of books and words, or home.
/// </summary>
public sealed class GameVictoryRewardChestSequenceViewModel
    : LXVViewModel<GameVictoryRewardChestSequenceTransitionContext, IScreenStateContext>
{
    private bool _redeemed;

    public GameVictoryRewardChestSequenceTransitionContext? Context => BoundTransitionContext;

    public string SummaryText
    {
        get
        {
            if (Context is not { } context)
                return "";
            var lines = context.CoinLines.Where(line => line.Amount > 0).Select(line => line.Text).ToList();
            if (context.Chest is { } chest)
            {
                var places = Engine.Config.LocationDisplay;
                lines.Add($"A memento of {places.GetMementoDisplayName(chest.MementoToUnlock)} for your shelves");
            }
            if (context.WordsFound.Count > 0)
                lines.Add($"Lost words found: {string.Join(", ", context.WordsFound.Select(word => word.Word))}");
            if (context.BooksUnlocked.Count > 0)
                lines.Add($"New in the library: {string.Join(", ", context.BooksUnlocked.Select(book => book.Title))}");
            return string.Join("\n", lines);
        }
    }

    /// <summary>The place that a star chest moves play to; none for a won level.</summary>
    public LocationId? NewLocationId => Context?.Chest?.SceneBackgroundToUnlock;

    public LocationDisplayConfig Places => Engine.Config.LocationDisplay;

    /// <summary>The memento that a star chest holds; none for a won level.</summary>
    public Sprite? MementoImage =>
        Context?.Chest is { } chest
            ? Engine.Config.LocationDisplay.GetMementoDisplayImage(chest.MementoToUnlock)
            : null;

    private bool _sequenceFinished;

    public bool SequenceFinished => _sequenceFinished;

    /// <summary>The sequence has played out and no tutorial step asks to hold it.</summary>
    public bool WaitingOnAnimationFinished => _sequenceFinished && !TutorialManager.PostponeFinishingChestRewardAnim;

    protected override void OnBind()
    {
        _redeemed = false;
        if (BoundTransitionContext is null)
            Log.Error(
                "Cannot show GameVictoryRewardChestSequence without passing in a TransitionContext declaring which backgrounds to display."
            );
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

    public void OnContinue()
    {
        if (Context is not { } context)
        {
            Transition(TransitionCode.Continue);
            return;
        }
        Redeem(context);
        if (context.BooksUnlocked.Count > 0)
            Transition(
                TransitionCode.NewBookUnlocks,
                new NewBookUnlocksScreenTransitionContext(context.BooksUnlocked, context.WordsFound)
            );
        else if (context.WordsFound.Count > 0)
            Transition(TransitionCode.NewWordsFound, new NewWordsFoundScreenTransitionContext(context.WordsFound));
        else
            Transition(TransitionCode.Continue);
    }

    private void Redeem(GameVictoryRewardChestSequenceTransitionContext context)
    {
        if (_redeemed)
            return;
        _redeemed = true;
        var inventory = Persist.Inventory;
        inventory.Coins.RedeemPending(Math.Min(context.Coins, inventory.Coins.VisuallyPending));
        inventory.Stars.RedeemPending(Math.Min(context.NewStars, inventory.Stars.VisuallyPending));
        GameBoard.PlaySound(LxSoundId.CollectCoins);
    }
}
